/*
 * Bridges the end of a skill and its next charge. Init moves straight to charging when no thrown
 * piece is in flight, otherwise it waits for that piece's Reached event, so the new score baseline
 * is not taken before then.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.GameManagement;

namespace Quillmoor.SkillManagement;

public sealed partial class Skill
{
    /// <summary>Spent: charging starts again once the piece in flight, if any, has landed.</summary>
    public sealed class SkillStateDepleted : SkillState
    {
        public override void Init()
        {
            var piece = gameManager!.GetComponent<Game>()?.currentThrowedGarbage;
            if (piece is null)
            {
                TransitionTo<SkillStateCharging>();
                return;
            }

            piece.Reached += OnReached;
        }

        public override void Apply() => Log.Warning(NOT_ENOUGH_POINTS);

        private void OnReached(Throwable piece)
        {
            // This state has no Clear of its own, so the handler detaches itself here before
            // moving on.
            piece.Reached -= OnReached;
            TransitionTo<SkillStateCharging>();
        }
    }
}
