/*
 * Builds the result popup on the shared card and hands its changeable parts to the GameOverPopup
 * component, which fills them when its Init runs. SeedsPanel is used twice to make two bands in
 * the same place, and the popup later shows one and hides the other. Replay and Share call the
 * popup's methods, while Home loads the main scene through a component of its own.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.SceneManagement;
using Quillmoor.Scenes;

namespace Quillmoor.UI.Views;

/// <summary>The result popup: score, new-record ribbon, the seeds earned or the daily-limit note, then replay, share and home.</summary>
public static class GameOverPopupTemplate
{
    public static ObjectTemplate Create() => new("GameOverPopup", root =>
    {
        var popup = root.AddComponent<GameOverPopup>();
        var frame = GamePopupFrame.Build(root, "GameOver:Title", l => l.ResultPopupHeight);
        var kit = frame.Kit;
        var theme = kit.Theme;
        popup.seedColors = theme.Accents;
        Localized.Text(frame.Text("GameOver:Score", theme.BodySize, theme.TextMuted, -170));
        // It shares its key with the caption above but is not passed to Localized, because Init
        // writes the score into it.
        popup.scoreLabel = frame.Text("GameOver:Score", theme.TitleSize * 1.25f, theme.Text, -250, bold: true);

        var ribbon = kit.Element("New high score", frame.Panel.Transform);
        ribbon.Place(new Vector2(0.5f, 1), new Vector2(620, theme.BodySize * 2), new Vector2(0, -500));
        ribbon.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = theme.Secondary;
            i.CornerRadius = theme.BodySize;
        });
        Localized.Text(kit.Text(ribbon.Transform, "GameOver:NewHighScore", theme.BodySize, theme.SecondaryText, theme.BodySize * 2, bold: true)).RectTransform.Stretch();
        popup.newHighScorePanel = ribbon.SceneObject;

        popup.scorePanel = SeedsPanel(frame, "GameOver:SeedsEarned", out var amount).SceneObject;
        // The key only fills the label at first: ShowCorrectPanel replaces it with the amount, so
        // it is not localized either.
        kit.Text(amount.Transform, "GameOver:SeedsEarned", theme.HeadingSize, theme.Text, theme.HeadingSize * 2, bold: true).RectTransform.Stretch();
        popup.scoreText = amount.GetComponentInChildren<Label>();
        // The place for a number is discarded, since this band shows only its caption and the
        // seed.
        popup.reachedDailyLimitPanel = SeedsPanel(frame, "GameOver:DailyLimit", out _).SceneObject;

        // The distance from one button to the next. Counted from the card's bottom, Home sits at
        // the padding, Share one gap higher and Replay two gaps higher.
        var gap = theme.ButtonHeight + theme.Grid;
        frame.Button("GameOver:Replay", primary: true, theme.Padding + (2 * gap), popup.Replay);
        frame.Button("GameOver:Share", primary: false, theme.Padding + gap, popup.Share);
        frame.Button("GameOver:Home", primary: false, theme.Padding).SceneObject.AddComponent<LoadSceneButton>(b =>
        {
            b.scene = new SceneField(MainScene.NAME);
            b.needLoadingScreen = true;
        });
    });

    /// <summary>A band with a seed mark and a text; <paramref name="amount"/> is the place beside the seed for a number.</summary>
    private static RectTransform SeedsPanel(GamePopupFrame frame, string key, out RectTransform amount)
    {
        var kit = frame.Kit;
        var theme = kit.Theme;
        var band = kit.Element(key, frame.Panel.Transform);
        band.Place(new Vector2(0.5f, 1), new Vector2(frame.Layout.PopupWidth - (2 * theme.Padding), 300), new Vector2(0, -640));
        var caption = Localized.Text(kit.Text(band.Transform, key, theme.SmallSize, theme.TextMuted, 150));
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(frame.Layout.PopupWidth - (2 * theme.Padding), 150), Vector2.Zero);
        var seed = kit.Element("Seed", band.Transform);
        seed.Place(new Vector2(0.5f, 0), new Vector2(110, 110), new Vector2(-70, 10));
        // Half of the 110 unit side, which rounds the square into a circle.
        seed.SceneObject.AddComponent<Image>(i => i.CornerRadius = 55);
        seed.SceneObject.AddComponent<SeedEarnedMark>();
        amount = kit.Element("Amount", band.Transform);
        amount.Place(new Vector2(0.5f, 0), new Vector2(200, 110), new Vector2(90, 10));
        return band;
    }
}
