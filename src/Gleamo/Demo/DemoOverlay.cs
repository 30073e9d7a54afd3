/*
 * Builds the demo's canvas once, with a title panel near the top edge and a button near the
 * bottom. Build creates both boxes through Element and puts their captions in through Text, taking
 * colours and wording from DemoContent. Nothing is kept or returned: the host's UI owns the
 * result, and pressing the button only writes a log line.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Gleamo.Demo;

/// <summary>The demo's interface canvas: a title panel in two scripts and a primary button, in 1080x1920 units.</summary>
public static class DemoOverlay
{
    public static void Build(EngineHost host, DemoContent content)
    {
        var canvas = host.UI.CreateCanvas("Demo canvas");
        // The anchor is the middle of the canvas's top edge, so the negative y moves the panel
        // down into view; the button below uses the bottom edge and a positive y.
        var panel = Element(host, canvas.Transform, "Title panel", new Vector2(0.5f, 1f), new Vector2(936, 300), new Vector2(0, -72));
        panel.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex(content.Panel);
            i.CornerRadius = 32;
            i.RaycastTarget = false;
        });
        Text(host, panel.Transform, content.Title, new Vector2(0, 60), 96, "DejaVuSans-Bold", content.Text);
        Text(host, panel.Transform, content.Subtitle, new Vector2(0, -60), 64, Label.DefaultFont, content.Text);

        var button = Element(host, canvas.Transform, "Play button", new Vector2(0.5f, 0f), new Vector2(640, 144), new Vector2(0, 120));
        // The image is kept because the button needs it as its target graphic, so it must be added
        // first. Unlike the panel's, it keeps its default RaycastTarget.
        var face = button.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex(content.Button);
            i.CornerRadius = 32;
        });
        button.SceneObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = face;
            b.OnClick.AddListener(() => Log.Info("Demo button pressed"));
        });
        Text(host, button.Transform, content.ButtonLabel, Vector2.Zero, 64, "DejaVuSans-Bold", content.ButtonText);
    }

    private static RectTransform Element(EngineHost host, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rect = host.UI.CreateElement(name, parent);
        rect.Place(anchor, size, position);
        return rect;
    }

    /// <summary>
    /// Adds a caption that spans its parent's width, centred vertically and then shifted by
    /// position.
    /// </summary>
    private static void Text(EngineHost host, Transform parent, string text, Vector2 position, float size, string font, string colour)
    {
        var rect = host.UI.CreateElement("Label", parent);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors on both side edges, the width is relative to the parent: -96 leaves 840
        // of the panel's 936 units. The height follows the font size, so a 96 unit title gets
        // 134.4.
        rect.SizeDelta = new Vector2(-96, size * 1.4f);
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.FontName = font;
            l.Color = Color.FromHex(colour);
            // The caption lies over the button's face, so it is kept out of hit testing and
            // presses go to the image beneath.
            l.RaycastTarget = false;
        });
    }
}
