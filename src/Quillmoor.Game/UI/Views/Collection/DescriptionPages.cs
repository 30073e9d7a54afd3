using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;

namespace Quillmoor.UI.Views;

/// <summary>The biography's description area: the about page until its animator reaches the skill page, then that page.</summary>
public sealed class DescriptionPages : Component
{
    public const string ABOUT_STATE = "About";
    public const string SKILL_STATE = "Skill";

    public Animator? animator { get; set; }

    public SceneObject? aboutPage { get; set; }

    public SceneObject? skillPage { get; set; }

    /// <summary>Two pages, the second tagged as the skill page; one "Next" moves on and nothing comes back.</summary>
    public static AnimatorController CreateController() => new()
    {
        Name = "Description",
        Parameters = [new AnimatorParameter { Name = BioScreen.Next, Type = AnimatorParameterType.Trigger }],
        States =
        [
            new AnimatorState { Name = ABOUT_STATE },
            new AnimatorState { Name = SKILL_STATE, Tag = BioScreen.SKILL_TAG },
        ],
        Transitions =
        [
            new AnimatorTransition
            {
                From = ABOUT_STATE,
                To = SKILL_STATE,
                Conditions = [new AnimatorCondition { Parameter = BioScreen.Next, Mode = AnimatorConditionMode.If }],
            },
        ],
        DefaultState = ABOUT_STATE,
    };

    protected override void OnLateUpdate()
    {
        var skill = animator?.IsTag(BioScreen.SKILL_TAG) ?? false;
        aboutPage?.SetActive(!skill);
        skillPage?.SetActive(skill);
    }
}
