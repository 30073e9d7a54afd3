/*
 * Holds the two states before a skill is used: charging, which measures score gained against the
 * configured points, and charged, which waits for Apply. Charging moves on by itself from its
 * score handler, while charged moves on only when the skill is applied.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.GameManagement;

namespace Quillmoor.SkillManagement;

public sealed partial class Skill
{
    /// <summary>Counts the points scored since this state began; <c>points</c> of them charge the skill.</summary>
    public sealed class SkillStateCharging : SkillState
    {
        private int previousScore;
        private Scoring? scoring;

        public override void Init()
        {
            scoring = gameManager!.scoring;
            // The baseline is taken afresh on each entry, so points scored earlier, including any
            // surplus from the last charge, do not count.
            previousScore = scoring!.currentScore;
            scoring.ScoreChanged += OnScoreChanged;
            // Reports zero progress at once, and lets a skill that costs no points become charged
            // without waiting for a score.
            OnScoreChanged(scoring.currentScore);
        }

        public override void Clear()
        {
            if (scoring is not null)
            {
                scoring.ScoreChanged -= OnScoreChanged;
            }
        }

        public override void Apply() => Log.Warning(NOT_ENOUGH_POINTS);

        private void OnScoreChanged(int score)
        {
            // Converted to float so the division below keeps fractions: 30 gained of 120 reports
            // 0.25, and 150 reports 1.25 before the transition.
            var gained = (float)(score - previousScore);
            skill!.ChargeChanged?.Invoke(gained / skill.config.points);
            if (skill.config.points <= gained)
            {
                TransitionTo<SkillStateCharged>();
            }
        }
    }

    /// <summary>Ready: the player may spend it.</summary>
    public sealed class SkillStateCharged : SkillState
    {
        public override void Apply() => TransitionTo<SkillStateApplying>();
    }
}
