using Quillmoor.Configs;
using Quillmoor.GameManagement;

namespace Quillmoor.SkillManagement;

/// <summary>
/// One Zumi's skill for one game: it charges from the points scored, is spent by the player,
/// changes the rules for its duration and then charges again.
/// </summary>
public sealed partial class Skill
{
    private SkillState? _state;

    public Skill(SkillConfig config, GameManager gameManager)
    {
        this.config = config;
        this.gameManager = gameManager;
        TransitionTo(new SkillStateCharging());
    }

    /// <summary>Charge progress while charging; may pass 1 on the change that completes it.</summary>
    public event Action<float>? ChargeChanged;

    /// <summary>Remaining fraction of the duration while the skill applies.</summary>
    public event Action<float>? TimeLeft;

    /// <summary>Raised on every transition, after the new state is current and before it starts.</summary>
    public event Action? StateChanged;

    public SkillConfig config { get; }

    public GameManager gameManager { get; }

    public SkillState? state
    {
        get => _state;
        private set
        {
            _state = value;
            StateChanged?.Invoke();
        }
    }

    public void Apply() => state?.Apply();

    /// <summary>Undoes a skill in force when its game is dropped unfinished, so no effect outlives the table.</summary>
    public void Abandon()
    {
        if (state is SkillStateApplying applying)
        {
            applying.End();
        }
    }

    public void TransitionTo(SkillState next)
    {
        state = next;
        next.SetSkill(this, gameManager);
    }
}
