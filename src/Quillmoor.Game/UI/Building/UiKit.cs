using System.Numerics;
using Quillmoor.Audio;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Motion;
using Quillmoor.UI.Theme;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Building;

/// <summary>Builds the pieces every view is made of, in the game's look: backgrounds, panels, texts and buttons.</summary>
public sealed class UiKit
{
    public const string BoldFont = "DejaVuSans-Bold";

    private readonly EngineHost host;

    public UiKit(EngineHost host)
    {
        this.host = host;
        Theme = host.Resources.Load<UiTheme>(UiTheme.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The UI theme is not registered.");
        Texts = host.Resources.Load<ViewTexts>(ViewTexts.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The view texts are not registered.");
    }

    public UiTheme Theme { get; }

    public ViewTexts Texts { get; }

    /// <summary>Makes <paramref name="root"/> a user-interface object filling its parent.</summary>
    public RectTransform Fill(SceneObject root)
    {
        root.Layer = Layers.UI;
        var rect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>Makes <paramref name="root"/> a full screen under the sky; returns its rectangle.</summary>
    public RectTransform Screen(SceneObject root)
    {
        var rect = Fill(root);
        Sky(rect.Transform);
        return rect;
    }

    public RectTransform Element(string name, Transform parent) => host.UI.CreateElement(name, parent);

    /// <summary>The sky gradient over the whole parent; opaque, so it hides what lies below.</summary>
    public Image Sky(Transform parent)
    {
        var image = Element("Sky", parent).SceneObject.AddComponent<Image>();
        image.RectTransform.Stretch();
        image.Texture = Gradient(Theme.SkyTop, Theme.SkyBottom);

        // Sampling from the first to the last pixel centre keeps filtering from wrapping top into bottom.
        var texel = 0.5f / image.Texture.Height;
        image.UvRect = new Rect(0, texel, 1, 1 - (2 * texel));
        return image;
    }

    /// <summary>A dimmed layer that keeps the pointer off the screen below a popup.</summary>
    public Image Scrim(Transform parent)
    {
        var image = Element("Scrim", parent).SceneObject.AddComponent<Image>(i => i.Color = Theme.Scrim);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A rounded white panel with its soft shadow, at <paramref name="position"/> from the parent's centre.</summary>
    public RectTransform Panel(Transform parent, Vector2 size, Vector2 position)
    {
        var shadow = Element("Shadow", parent);
        shadow.Place(new Vector2(0.5f, 0.5f), size, position - new Vector2(0, Theme.ShadowOffset));
        shadow.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Theme.Shadow;
            i.CornerRadius = Theme.PanelRadius;
            i.RaycastTarget = false;
        });

        var panel = Element("Panel", parent);
        panel.Place(new Vector2(0.5f, 0.5f), size, position);
        panel.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Theme.Panel;
            i.CornerRadius = Theme.PanelRadius;
        });
        return panel;
    }

    /// <summary>A vertical column of children inside <paramref name="parent"/>, with the theme's padding.</summary>
    public VerticalLayoutGroup Column(RectTransform parent, float spacing)
    {
        return parent.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Padding = Padding.All(Theme.Padding);
            g.Spacing = spacing;
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.ChildForceExpandCross = true;
        });
    }

    /// <summary>A label showing the text of <paramref name="key"/>, <paramref name="height"/> canvas units tall.</summary>
    public Label Text(Transform parent, string key, float size, Color color, float height, bool bold = false)
    {
        var rect = Element(key, parent);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        var label = rect.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = Texts.Get(key);
            l.FontSize = size;
            l.Color = color;
            l.FontName = bold ? BoldFont : Label.DefaultFont;
            l.BestFit = true;
            l.MinFontSize = size * 0.6f;
        });
        rect.SceneObject.AddComponent<TextKey>(k => k.key = key);
        return label;
    }

    public Button PrimaryButton(Transform parent, string key) =>
        MakeButton(parent, key, Theme.Primary, Theme.PrimaryPressed, Theme.PrimaryText);

    public Button SecondaryButton(Transform parent, string key) =>
        MakeButton(parent, key, Theme.Secondary, Theme.SecondaryPressed, Theme.SecondaryText);

    /// <summary>A label placed at <paramref name="position"/> from the parent's anchor point <paramref name="anchor"/>.</summary>
    public Label PlacedText(Transform parent, string key, float size, Color color, Vector2 anchor, Vector2 position, float width, bool bold = false)
    {
        var label = Text(parent, key, size, color, size * 2.2f, bold);
        label.RectTransform.Place(anchor, new Vector2(width, size * 2.2f), position);
        return label;
    }

    /// <summary>A row of the four accent dots hopping in turn.</summary>
    public RectTransform Dots(Transform parent, Vector2 position)
    {
        const float dot = 44f;
        var row = Element("Dots", parent);
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.Accents.Count * dot * 2, dot * 3), position);
        for (var i = 0; i < Theme.Accents.Count; i++)
        {
            var d = Element("Dot", row.Transform);
            var x = (i - ((Theme.Accents.Count - 1) / 2f)) * dot * 1.8f;
            d.AnchorMin = d.AnchorMax = d.Pivot = new Vector2(0.5f, 0.5f);
            d.SizeDelta = new Vector2(dot, dot);
            d.AnchoredPosition = new Vector2(x, 0);
            var color = Theme.Accents[i];
            d.SceneObject.AddComponent<Image>(img =>
            {
                img.Color = color;
                img.CornerRadius = dot / 2;
                img.RaycastTarget = false;
            });
        }

        row.SceneObject.AddComponent<BouncingDots>(b => b.height = dot * 0.8f);
        return row;
    }

    private Button MakeButton(Transform parent, string key, Color face, Color pressed, Color textColor)
    {
        var rect = Element(key + " button", parent);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, Theme.ButtonHeight);
        var obj = rect.SceneObject;
        obj.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.CornerRadius = Theme.ButtonRadius;
        });
        var button = obj.AddComponent<Button>(b => b.Colors = new ColorBlock(face, Color.Lerp(face, Color.White, 0.12f), pressed, face.WithAlpha(0.45f)));
        obj.AddComponent<PressScale>(p => p.pressedScale = Theme.PressScale);
        obj.AddComponent<ButtonAudio>(a => a.audioClip = host.Resources.Load<AudioClip>(GameSounds.CLICK_PATH));
        var label = Text(rect.Transform, key, Theme.BodySize, textColor, Theme.ButtonHeight, bold: true);
        label.RectTransform.Stretch(Theme.Grid, 0, Theme.Grid, 0);
        return button;
    }

    private static Texture2D Gradient(Color top, Color bottom)
    {
        const int height = 64;
        var texture = new Texture2D("Sky gradient", 1, height);
        for (var y = 0; y < height; y++)
        {
            texture.SetPixel(0, y, Color.Lerp(top, bottom, y / (float)(height - 1)));
        }

        texture.Apply();
        return texture;
    }
}
