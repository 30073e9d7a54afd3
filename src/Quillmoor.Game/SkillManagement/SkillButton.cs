using System.Collections;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Waiting;
using Quillmoor.SkillManagement;
using Quillmoor.Tutorial;

namespace Quillmoor.UI.Views;

/// <summary>
/// The skill button of the game screen: it fills while the skill charges, can be pressed (or
/// Space pressed) once it is charged, and empties with the time left while the skill applies.
/// </summary>
public sealed class SkillButton : Component
{
    public const float PROGRESS_FILL_TIME = 0.1f;
    public const string CHARG_ABILITY = "ChargAbility";

    // Fill animations in the order they started, all stepped by one routine that lives while the
    // button is active, so a charge change allocates nothing once the list has grown.
    private readonly List<FillTween> fills = [];
    private Routine? fillDriver;

    public Image? skillIcon { get; set; }

    public Image? progress { get; set; }

    public SceneObject? abilityHint { get; set; }

    public Key hotKey { get; set; } = Key.Space;

    public Skill? skill { get; private set; }

    public Button? button { get; private set; }

    public Animator? animator { get; private set; }

    public SkillAudio? skillAudio { get; private set; }

    public void Init(Skill gameSkill)
    {
        Unsubscribe();
        skill = gameSkill;
        if (skillIcon is not null)
        {
            skillIcon.Texture = gameSkill.config.icon;
        }

        gameSkill.ChargeChanged += OnChargeChanged;
        gameSkill.StateChanged += OnSkillStateChanged;
        gameSkill.TimeLeft += OnSkillTimeLeft;
        SetFill(0f);
        OnSkillStateChanged();
        skillAudio?.Init(gameSkill);
    }

    public void OnSkillStateChanged()
    {
        var state = skill?.state;
        var charged = state is Skill.SkillStateCharged;
        animator?.SetBool(CHARG_ABILITY, state is Skill.SkillStateApplying);
        if (button is not null)
        {
            button.Interactable = charged;
        }

        abilityHint?.SetActive(charged && !TutorialController.HasFinishedGameTutorial());
    }

    /// <summary>
    /// Every change starts its own animation, which takes its first step at once and one step a
    /// frame from the next frame on; when two overlap, the later one writes last each frame.
    /// </summary>
    public void OnChargeChanged(float value)
    {
        if (fillDriver is not { IsDone: false })
        {
            fillDriver = StartRoutine(DriveFills());
        }

        var fill = new FillTween(progress?.FillAmount ?? 0f, value);
        StepFill(ref fill);
        fills.Add(fill);
    }

    public void OnSkillTimeLeft(float value) => SetFill(value);

    public void ApplySkill()
    {
        SetFill(0f);
        skill?.Apply();
    }

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        animator = GetComponent<Animator>();
        skillAudio = GetComponent<SkillAudio>();
        button?.OnClick.AddListener(ApplySkill);
    }

    protected override void OnUpdate()
    {
        if (button is { Interactable: true } && Host.Input.GetKeyDown(hotKey))
        {
            ApplySkill();
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();

        // Going inactive stops the routine, and with it every running animation.
        if (!SceneObject.ActiveInHierarchy)
        {
            fills.Clear();
        }
    }

    private IEnumerator DriveFills()
    {
        while (true)
        {
            StepFills();
            yield return null;
        }
    }

    /// <summary>One step of every animation not yet stepped this frame; a finished one ends on the step after its last write.</summary>
    private void StepFills()
    {
        var kept = 0;
        for (var i = 0; i < fills.Count; i++)
        {
            var fill = fills[i];
            if (fill.Frame < Time.FrameCount)
            {
                if (fill.Elapsed >= PROGRESS_FILL_TIME)
                {
                    continue;
                }

                StepFill(ref fill);
            }

            fills[kept++] = fill;
        }

        fills.RemoveRange(kept, fills.Count - kept);
    }

    private void StepFill(ref FillTween fill)
    {
        fill.Elapsed += Time.DeltaTime;
        fill.Frame = Time.FrameCount;
        SetFill(fill.From + ((fill.To - fill.From) * Math.Clamp(fill.Elapsed / PROGRESS_FILL_TIME, 0f, 1f)));
    }

    private void SetFill(float value)
    {
        if (progress is not null)
        {
            progress.FillAmount = value;
        }
    }

    private void Unsubscribe()
    {
        if (skill is null)
        {
            return;
        }

        skill.ChargeChanged -= OnChargeChanged;
        skill.StateChanged -= OnSkillStateChanged;
        skill.TimeLeft -= OnSkillTimeLeft;
    }

    private record struct FillTween(float From, float To)
    {
        public float Elapsed { get; set; }

        public int Frame { get; set; } = -1;
    }
}
