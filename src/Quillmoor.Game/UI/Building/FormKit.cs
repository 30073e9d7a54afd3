using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Motion;
using Quillmoor.UI.Views;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Building;

/// <summary>
/// Builds the form widgets of the menu screens in the game's look: sliders, switches, choices,
/// text inputs and drop-downs, each placed at a point of its parent, with texts in the player's language.
/// </summary>
public sealed class FormKit
{
    public FormKit(EngineHost host)
    {
        Kit = new UiKit(host);
        Layout = host.Resources.Load<MenuLayout>(MenuLayout.RESOURCE_PATH)
            ?? throw new InvalidOperationException("The menu layout is not registered.");
    }

    public UiKit Kit { get; }

    public MenuLayout Layout { get; }

    private Theme.UiTheme Theme => Kit.Theme;

    /// <summary>A text of the language tables, aligned inside its box.</summary>
    public Label Text(Transform parent, string key, float size, Color color, Placement at, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Localized.Text(Kit.Text(parent, key, size, color, at.Size.Y, bold));
        label.Alignment = alignment;
        at.Apply(label.RectTransform);
        return label;
    }

    /// <summary>A push button whose label follows the player's language.</summary>
    public Button Button(Transform parent, string key, bool primary, Placement at)
    {
        var button = primary ? Kit.PrimaryButton(parent, key) : Kit.SecondaryButton(parent, key);
        Localized.Text(button.GetComponentInChildren<Label>()!);
        at.Apply(button.GetComponent<RectTransform>()!);
        return button;
    }

    /// <summary>A 0..1 slider: a rounded track that fills in the primary colour, and a round handle.</summary>
    public Slider Slider(Transform parent, Placement at)
    {
        var area = Element("Slider", parent, at);
        area.SceneObject.AddComponent<Image>(i => i.Color = Color.Clear);
        var track = Kit.Element("Track", area.Transform);
        track.AnchorMin = new Vector2(0, 0.5f);
        track.AnchorMax = new Vector2(1, 0.5f);
        track.SizeDelta = new Vector2(0, Layout.TrackHeight);
        Rounded(track, Layout.TrackColor, Layout.TrackHeight / 2);
        var fill = Kit.Element("Fill", track.Transform);
        fill.Stretch();
        Rounded(fill, Theme.Primary, Layout.TrackHeight / 2);
        var handle = Kit.Element("Handle", area.Transform);
        handle.SizeDelta = new Vector2(Layout.HandleSize, Layout.HandleSize - at.Size.Y);
        Rounded(handle, Theme.Primary, Layout.HandleSize / 2);
        var knob = Kit.Element("Knob", handle.Transform);
        knob.Stretch(Layout.KnobInset, Layout.KnobInset, Layout.KnobInset, Layout.KnobInset);
        Rounded(knob, Color.White, (Layout.HandleSize / 2) - Layout.KnobInset);
        return area.SceneObject.AddComponent<Slider>(s =>
        {
            s.Transition = SelectableTransition.None;
            s.FillRect = fill;
            s.HandleRect = handle;
        });
    }

    /// <summary>An on/off switch: a pill that turns primary while on, with a knob sliding to the on end.</summary>
    public Toggle Switch(Transform parent, Placement at)
    {
        var rect = Element("Switch", parent, at);
        var knob = Kit.Element("Knob", rect.Transform);
        var knobSize = at.Size.Y - (2 * Layout.KnobInset);
        knob.SizeDelta = new Vector2(knobSize, knobSize);
        Rounded(knob, Color.White, knobSize / 2);
        return Pill(rect, at.Size.Y / 2, null, l =>
        {
            l.knob = knob;
            l.inset = Layout.KnobInset;
            l.slideSeconds = Layout.SwitchSeconds;
        });
    }

    /// <summary>One choice of a group: a pill with its text, primary while chosen.</summary>
    public Toggle Choice(Transform parent, string key, ToggleGroup group, Placement at)
    {
        var rect = Element(key + " choice", parent, at);
        var label = Text(rect.Transform, key, Theme.BodySize, Theme.Text, new Placement(new Vector2(0.5f, 0.5f), at.Size, Vector2.Zero), bold: true);
        return Pill(rect, Theme.ButtonRadius, group, l =>
        {
            l.label = label;
            l.onText = Theme.PrimaryText;
            l.offText = Theme.Text;
        });
    }

    /// <summary>A one-line text input on a light field, showing <paramref name="placeholderKey"/> while empty.</summary>
    public InputField Input(Transform parent, string placeholderKey, InputContentType contentType, Placement at)
    {
        var rect = Element(placeholderKey + " input", parent, at);
        var face = Rounded(rect, Layout.FieldColor, Theme.ButtonRadius);
        var inner = new Placement(new Vector2(0.5f, 0.5f), at.Size - new Vector2(2 * Theme.Grid, 0), Vector2.Zero);
        var placeholder = Text(rect.Transform, placeholderKey, Theme.BodySize, Theme.TextMuted, inner, TextAnchor.MiddleLeft);
        var text = FieldLabel(rect.Transform, "Text", inner);
        return rect.SceneObject.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = face;
            f.ContentType = contentType;
            f.TextComponent = text;
            f.Placeholder = placeholder;
        });
    }

    /// <summary>A drop-down on a light field; its list opens in the game's colours.</summary>
    public Dropdown Dropdown(Transform parent, Placement at)
    {
        var rect = Element("Dropdown", parent, at);
        var face = Rounded(rect, Layout.FieldColor, Theme.ButtonRadius);
        var caption = FieldLabel(rect.Transform, "Caption", new Placement(new Vector2(0.5f, 0.5f), at.Size - new Vector2(2 * Theme.Grid, 0), Vector2.Zero));
        return rect.SceneObject.AddComponent<Dropdown>(d =>
        {
            d.TargetGraphic = face;
            d.CaptionText = caption;
            d.Look = new DropdownLook
            {
                ItemHeight = at.Size.Y,
                FontSize = Theme.BodySize,
                TextPadding = Theme.Grid,
                CornerRadius = Theme.ButtonRadius,
                ListColor = Theme.Panel,
                ItemColor = Theme.Panel,
                SelectedItemColor = Layout.FieldColor,
                TextColor = Theme.Text,
            };
        });
    }

    private RectTransform Element(string name, Transform parent, Placement at)
    {
        var rect = Kit.Element(name, parent);
        at.Apply(rect);
        return rect;
    }

    /// <summary>A label filled in by its widget, not from the language tables.</summary>
    private Label FieldLabel(Transform parent, string name, Placement at)
    {
        var rect = Element(name, parent, at);
        return rect.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = Theme.BodySize;
            l.Color = Theme.Text;
            l.Alignment = TextAnchor.MiddleLeft;
            l.Wrap = false;
            l.RaycastTarget = false;
        });
    }

    /// <summary>
    /// Makes <paramref name="rect"/> a toggle on a track-coloured pill whose primary face shows
    /// while on, drawn under the pill's other children.
    /// </summary>
    private Toggle Pill(RectTransform rect, float radius, ToggleGroup? group, Action<ToggleLook> look)
    {
        Rounded(rect, Layout.TrackColor, radius);
        var on = Kit.Element("On", rect.Transform);
        on.Stretch();
        on.Transform.SetAsFirstSibling();
        var onImage = Rounded(on, Theme.Primary, radius);
        var toggle = rect.SceneObject.AddComponent<Toggle>(t =>
        {
            t.Transition = SelectableTransition.None;
            t.Graphic = onImage;
            t.Group = group;
        });
        rect.SceneObject.AddComponent<ToggleLook>(look);
        return toggle;
    }

    private static Image Rounded(RectTransform rect, Color color, float radius) => rect.SceneObject.AddComponent<Image>(i =>
    {
        i.Color = color;
        i.CornerRadius = radius;
    });
}
