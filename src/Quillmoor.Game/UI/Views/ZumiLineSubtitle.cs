using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.Zumis;

namespace Quillmoor.UI.Views;

/// <summary>
/// The words of the Zumi's line while it speaks, in the player's language, so the line is
/// understood with the sound off too. The text is the language table's "Voices:" entry of the
/// line's clip; a line without one shows nothing.
/// </summary>
public sealed class ZumiLineSubtitle : Component
{
    public const string KEY_PREFIX = "Voices:";

    public SceneObject? bubble { get; set; }

    public Label? line { get; set; }

    protected override void OnEnable()
    {
        ZumiSFXBehaviour.StartTalking += Show;
        ZumiSFXBehaviour.StopTalking += Hide;
    }

    // Lost card, photo mode or a game: the line is cut short, so are its words.
    protected override void OnDisable()
    {
        ZumiSFXBehaviour.StartTalking -= Show;
        ZumiSFXBehaviour.StopTalking -= Hide;
        Hide();
    }

    private void Show(ZumiConfig zumi)
    {
        var words = Localization.Get(KEY_PREFIX + zumi.talkClip, string.Empty);
        if (line is null || words.Length == 0)
        {
            return;
        }

        line.Text = words;
        bubble?.SetActive(true);
    }

    private void Hide() => bubble?.SetActive(false);
}
