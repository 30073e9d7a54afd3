using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.GameManagement;
using Timer = Quillmoor.Tools.Timer;

namespace Quillmoor.SkillManagement;

public sealed partial class Skill
{
    public const string TIMER_NAME = "SkillTimer";

    /// <summary>The skill's effects are in force until its timer runs out or the game ends.</summary>
    public sealed class SkillStateApplying : SkillState
    {
        private Timer? timer;

        public List<SkillEffect> skillEffects { get; } = [];

        public override void Init()
        {
            GameManager.GameOver += OnGameOver;
            GameManager.GamePaused += OnGamePaused;
            foreach (var type in skill!.config.effects)
            {
                // An unknown value in the record is skipped, so the skill's other effects still run.
                if (SkillEffectProvider.GetSkillEffect(type) is { } effect)
                {
                    AddEffect(effect);
                }
                else
                {
                    Log.Warning($"Skill '{skill.config.id}' names unknown effect {(int)type}; it is not applied.");
                }
            }

            // Every skill also shows and sounds while it applies; the sounds come last.
            AddEffect(new SpawnVFX());
            AddEffect(new SkillSFXPlayer());
            timer = Timer.CreateTimer(DependencyManager.CurrentHost, TIMER_NAME);
            timer.TimerExpired += OnTimerExpired;
            timer.TimerTick += OnTimerTick;
            timer.StartTimer(skill.config.duration);
            foreach (var effect in skillEffects)
            {
                effect.Apply();
            }

            // A countdown of no length never runs, so it would hold the skill here for good.
            if (!(skill.config.duration > 0f))
            {
                OnTimerExpired();
            }
        }

        public override void Clear()
        {
            GameManager.GameOver -= OnGameOver;
            GameManager.GamePaused -= OnGamePaused;
            if (timer is null)
            {
                return;
            }

            timer.Stop();
            timer.TimerExpired -= OnTimerExpired;
            timer.TimerTick -= OnTimerTick;
            timer.Host.Destroy(timer.SceneObject);
            timer = null;
        }

        public override void Apply() => Log.Warning(ALREADY_APPLYING);

        private void AddEffect(SkillEffect effect)
        {
            effect.Init(gameManager!, skill!.config);
            skillEffects.Add(effect);
        }

        private void RemoveEffects()
        {
            foreach (var effect in skillEffects)
            {
                effect.Remove();
            }
        }

        private void OnTimerTick(float normalized, float timeLeft) => skill!.TimeLeft?.Invoke(normalized);

        private void OnTimerExpired()
        {
            RemoveEffects();
            TransitionTo<SkillStateDepleted>();
        }

        private void OnGamePaused(bool paused) => timer!.pause = paused;

        /// <summary>Ends the effects and the timer while staying in this state: the next game makes a new skill.</summary>
        public void End()
        {
            Clear();
            RemoveEffects();
        }

        private void OnGameOver(GameResult result) => End();
    }
}
