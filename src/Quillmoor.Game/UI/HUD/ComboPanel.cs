/*
 * Turns the combo calculator's events into label text, a sound and animator triggers. Init
 * connects a calculator, after which its events drive everything until another Init or destruction
 * unsubscribes. The motion itself belongs to ComboLook, which reads the same animator's triggers.
 */
using System.Globalization;
using Quillmoor.Audio;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;

namespace Quillmoor.UI.Views;

/// <summary>The combo badge: shows each new multiplier with a pop and a sound, and lets the badge go when the combo is lost.</summary>
public sealed class ComboPanel : Component
{
    public const string START = "Start";
    public const string END = "End";
    public const string MULTIPLIER_FORMAT = "{0}x";

    private SFXController? _sfxController;

    public Label? multiplierLabel { get; set; }

    public SceneObject? multiplierGO { get; set; }

    public Animator? animator { get; set; }

    public AudioClip? startAudioClip { get; set; }

    public ComboCalculator? comboCalculator { get; private set; }

    /// <summary>
    /// A null result is not kept, so the lookup repeats on the next use until a controller is
    /// found.
    /// </summary>
    public SFXController? sfxController => _sfxController ??= DependencyManager.Get<SFXController>();

    public void Init(ComboCalculator calculator)
    {
        // Drops the former calculator first, so a repeated Init does not handle one event twice.
        Unsubscribe();
        comboCalculator = calculator;
        calculator.MultiplierChanged += OnMultiplierChanged;
        calculator.MultiplierRemoved += OnMultiplierRemoved;
    }

    public static string MultiplierText(int multiplier) => string.Format(CultureInfo.InvariantCulture, MULTIPLIER_FORMAT, multiplier);

    protected override void OnDestroy() => Unsubscribe();

    private void OnMultiplierChanged(int multiplier)
    {
        if (multiplierLabel is not null)
        {
            multiplierLabel.Text = MultiplierText(multiplier);
        }

        // The badge must be active before ComboLook's update, which returns early on a hidden one.
        multiplierGO?.SetActive(true);
        animator?.SetTrigger(START);
        sfxController?.Play(startAudioClip);
    }

    /// <summary>
    /// The badge stays active here; ComboLook deactivates it once it has shrunk to nothing.
    /// </summary>
    private void OnMultiplierRemoved() => animator?.SetTrigger(END);

    private void Unsubscribe()
    {
        if (comboCalculator is null)
        {
            return;
        }

        comboCalculator.MultiplierChanged -= OnMultiplierChanged;
        comboCalculator.MultiplierRemoved -= OnMultiplierRemoved;
    }
}
