/*
 * Assembles the game screen and connects its parts to a GameScreen component, which updates them
 * while the game runs. Number and Tutorial build the top bar's two number columns and the tutorial
 * popup, while HudParts and SkillButtonParts supply the timer, combo badge and skill button. The
 * root carries both the screen and the exit hotkey, and the leave button and tutorial button call
 * straight into the screen.
 */
using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Views;

/// <summary>
/// The game screen over the table: a top bar with score, countdown and best, the combo badge,
/// the leave button, the skill button and the tutorial popup. It has no backdrop, so the table shows.
/// </summary>
public static class GameScreenTemplate
{
    public const string COMBO_SOUND = "Sounds/Combo";

    public static ObjectTemplate Create() => new("GameScreen", root =>
    {
        var kit = new UiKit(root.Host);
        var theme = kit.Theme;
        var layout = root.Host.Resources.Load<GameScreenLayout>(GameScreenLayout.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The game screen layout is not registered.");
        var rect = kit.Fill(root);
        var screen = root.AddComponent<GameScreen>();
        // The hotkey finds the screen with GetComponent, so both must sit on the same object.
        root.AddComponent<GameExitHotkey>();
        var parts = new HudParts(kit, layout);

        // The bar is inset by the margin on both sides of the 1080 unit width. Its height also
        // loses two margins, so HudHeight includes the space above and below.
        var barSize = new Vector2(1080 - (2 * layout.HudMargin), layout.HudHeight - (2 * layout.HudMargin));
        var bar = kit.Element("TopBar", rect.Transform);
        bar.Place(new Vector2(0.5f, 1), barSize, new Vector2(0, -layout.HudMargin));
        var panel = kit.Panel(bar.Transform, barSize, Vector2.Zero);
        screen.scoreLabel = Number(kit, panel, "Game:Score", 0f);
        screen.highScoreLabel = Number(kit, panel, "Game:HighScore", 1f);
        screen.timerPanel = parts.Timer(panel);
        screen.comboPanel = parts.Combo(rect, root.Host.Resources.Load<AudioClip>(COMBO_SOUND));
        screen.skillButton = SkillButtonParts.Create(kit, layout, rect, root.Host.Resources);

        var leave = kit.SecondaryButton(rect.Transform, "Game:Exit");
        Localized.Text(leave.GetComponentInChildren<Label>()!);
        leave.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(300, theme.ButtonHeight), new Vector2(theme.Padding, theme.Padding * 2));
        leave.OnClick.AddListener(screen.LeaveGame);
        screen.tutorialPopup = Tutorial(kit, rect, screen);
    });

    /// <summary>A caption and its number in one end of the top bar; <paramref name="side"/> 0 is left, 1 right.</summary>
    private static Label Number(UiKit kit, RectTransform bar, string key, float side)
    {
        var theme = kit.Theme;
        const float width = 300f;
        // Turns the side into a sign and multiplies it by the distance from the centre. With a
        // padding of 40 that distance is 540 - 150 - 80 = 310, so side 0 gives -310 and side 1
        // gives 310.
        var x = (side - 0.5f) * 2f * ((1080f / 2f) - width / 2f - (2 * theme.Padding));
        Localized.Text(kit.PlacedText(bar.Transform, key, theme.SmallSize, theme.TextMuted, new Vector2(0.5f, 1), new Vector2(x, -theme.Grid), width));
        var number = kit.PlacedText(bar.Transform, key, theme.TitleSize, theme.Text, new Vector2(0.5f, 0.5f), new Vector2(x, -theme.Grid), width, bold: true);
        // Replaces the key text with a starting value. GameScreen.Init writes the high score at
        // once, but the score keeps this "0" until its first change.
        number.Text = "0";
        return number;
    }

    /// <summary>
    /// Returns the holder rather than the panel, so that switching one object shows or hides the
    /// scrim and the card together.
    /// </summary>
    private static SceneObject Tutorial(UiKit kit, RectTransform screen, GameScreen gameScreen)
    {
        var theme = kit.Theme;
        var holder = kit.Element("TutorialPopup", screen.Transform);
        holder.Stretch();
        kit.Scrim(holder.Transform);
        var size = new Vector2(880, 820);
        var panel = kit.Panel(holder.Transform, size, Vector2.Zero);
        var top = new Vector2(0.5f, 1);
        Localized.Text(kit.PlacedText(panel.Transform, "Game:TutorialTitle", theme.HeadingSize, theme.Text, top, new Vector2(0, -theme.Padding), size.X - (2 * theme.Padding), bold: true));
        var body = Localized.Text(kit.PlacedText(panel.Transform, "Game:Tutorial", theme.BodySize, theme.TextMuted, top, new Vector2(0, -200), size.X - (2 * theme.Padding)));
        // Makes room for a body of several lines, with a height of six times the text size.
        body.RectTransform.SizeDelta = new Vector2(size.X - (2 * theme.Padding), theme.BodySize * 6);
        var ok = kit.PrimaryButton(panel.Transform, "Game:TutorialOk");
        Localized.Text(ok.GetComponentInChildren<Label>()!);
        ok.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(520, theme.ButtonHeight), new Vector2(0, theme.Padding));
        // HideTutorial also raises HidTutorial, which tells listeners that the player has closed
        // the popup.
        ok.OnClick.AddListener(gameScreen.HideTutorial);
        // Starts hidden, and GameScreen.ShowTutorial switches it on.
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }
}
