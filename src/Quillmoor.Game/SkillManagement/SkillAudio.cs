/*
 * Plays a clip when the bound skill enters a state that has one. Init attaches it to a skill,
 * replacing any earlier one, and disabling the component detaches it until Init is called again.
 */
using Quillmoor.Audio;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.SkillManagement;

namespace Quillmoor.UI.Views;

/// <summary>The sounds of a skill's state changes: charged, activated and depleted.</summary>
public sealed class SkillAudio : Component
{
    public AudioClip? audioClipCharged { get; set; }

    public AudioClip? audioClipActivated { get; set; }

    public AudioClip? audioClipDepleted { get; set; }

    public Skill? skill { get; private set; }

    public SFXController? sfxController { get; private set; }

    public void Init(Skill gameSkill)
    {
        Unsubscribe();
        skill = gameSkill;
        gameSkill.StateChanged += OnSkillStateChanged;
    }

    public void OnSkillStateChanged()
    {
        // StateChanged comes before the new state's Init, so the depleted clip is chosen even when
        // that state passes straight on to charging. Charging itself maps to null and stays
        // silent.
        var clip = skill?.state switch
        {
            Skill.SkillStateApplying => audioClipActivated,
            Skill.SkillStateCharged => audioClipCharged,
            Skill.SkillStateDepleted => audioClipDepleted,
            _ => null,
        };
        if (clip is not null)
        {
            sfxController?.Play(clip);
        }
    }

    protected override void OnCreate() => sfxController = DependencyManager.Get<SFXController>();

    protected override void OnDisable() => Unsubscribe();

    private void Unsubscribe()
    {
        if (skill is not null)
        {
            // The skill reference is kept after detaching; removing a handler that is no longer
            // attached does nothing, so repeated calls are harmless.
            skill.StateChanged -= OnSkillStateChanged;
        }
    }
}
