using System.Collections;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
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

    public void OnChargeChanged(float value) => StartRoutine(Fill(progress?.FillAmount ?? 0f, value, PROGRESS_FILL_TIME));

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

    protected override void OnDisable() => Unsubscribe();

    // Every change starts its own animation; when two overlap, the later one writes last each frame.
    private IEnumerator Fill(float from, float to, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            SetFill(from + ((to - from) * Math.Clamp(elapsed / duration, 0f, 1f)));
            yield return null;
        }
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
}
