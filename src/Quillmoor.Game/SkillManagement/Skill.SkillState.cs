/*
 * Defines the contract the skill's states share: SetSkill supplies the owner and starts the state,
 * Apply answers the player's request, and TransitionTo replaces the state with a fresh instance.
 */
using Quillmoor.GameManagement;

namespace Quillmoor.SkillManagement;

public sealed partial class Skill
{
    public const string NOT_ENOUGH_POINTS = "You don't have enough point to aplly skill";
    public const string ALREADY_APPLYING = "Skill is already applying";

    /// <summary>One state of the skill; leaving it runs <see cref="Clear"/>, entering <see cref="Init"/>.</summary>
    public abstract class SkillState
    {
        protected Skill? skill { get; private set; }

        protected GameManager? gameManager { get; private set; }

        public void SetSkill(Skill owner, GameManager manager)
        {
            // Both references are set before Init, which reads them and may already transition to
            // another state.
            skill = owner;
            gameManager = manager;
            Init();
        }

        public virtual void Init()
        {
        }

        public virtual void Clear()
        {
        }

        public abstract void Apply();

        public void TransitionTo<T>()
            where T : SkillState, new()
        {
            // The old state lets go of its events before StateChanged is raised and the next
            // state's Init runs.
            Clear();
            skill!.TransitionTo(new T());
        }
    }
}
