/*
 * Holds the index of the chosen option and builds a popup list from ordinary interface objects
 * each time it opens. A click leads to Show, which measures the dropdown on screen, creates a
 * separate canvas and fills it through AddItem. An item's button calls Choose, which closes the
 * popup and then assigns Value, while the blocker behind the panel only calls Hide. Each index
 * assigned through Value or SetValueWithoutNotify passes through Set, which clamps it and
 * refreshes the caption.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A choice among labelled options. A click opens the list on its own canvas above everything
/// else, under the dropdown (above it when there is no room below); a list longer than the room
/// scrolls, opened with the chosen option in view. Picking an option sets
/// <see cref="Value"/> and raises <see cref="OnValueChanged"/>, and a click anywhere else closes
/// the list without a change. <see cref="CaptionText"/> shows the chosen option's label.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    /// <summary>
    /// Created by Show and dropped by Hide. It can outlive its canvas if that is destroyed
    /// elsewhere, so IsExpanded also asks whether it still exists.
    /// </summary>
    private Canvas? list;

    public List<DropdownOption> Options { get; } = [];

    /// <summary>The chosen option's index; 0 when there are no options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    public Label? CaptionText { get; set; }

    public DropdownLook Look { get; set; } = new();

    public bool IsExpanded => list is { Exists: true };

    /// <summary>The options' list while it is open.</summary>
    public Canvas? ListCanvas => IsExpanded ? list : null;

    public void SetValueWithoutNotify(int newValue) => Set(newValue, notify: false);

    /// <summary>
    /// Resets the index directly, so OnValueChanged is not raised even if another option was
    /// chosen.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> labels)
    {
        foreach (var label in labels)
        {
            Options.Add(new DropdownOption(label));
        }

        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>
    /// Call this after editing Options directly or assigning CaptionText, since neither updates the
    /// caption. The index may lie past the end of a shortened list, which shows as empty text.
    /// </summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null)
        {
            CaptionText.Text = value < Options.Count ? Options[value].Text : string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }

        var own = GetComponent<RectTransform>();
        var ownerCanvas = RootCanvas();
        if (own is null || ownerCanvas is null)
        {
            return;
        }

        list = Host.UI.CreateCanvas("Dropdown List", Look.SortOrder);
        MatchScaler(ownerCanvas, list);
        // Created before the panel, so it lies beneath it and receives only the clicks that miss
        // the list. Being transparent does not matter, as the raycast ignores colour.
        var blocker = Host.UI.CreateElement("Blocker", list.Transform);
        blocker.Stretch();
        blocker.SceneObject.AddComponent<Image>(i => i.Color = Color.Clear);
        blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);

        var scale = ownerCanvas.ScaleFactor;
        // Screen pixels become canvas units: at scale 2, a left edge at pixel 200 is at 100.
        // MatchScaler gave the popup the owner's scaling, so these units hold there too.
        var anchor = new Rect(own.ScreenRect.X / scale, own.ScreenRect.Y / scale, own.ScreenRect.Width / scale, own.ScreenRect.Height / scale);
        var itemHeight = Look.ItemHeight > 0 ? Look.ItemHeight : own.Rect.Height;
        var fullHeight = itemHeight * Options.Count;
        var canvasHeight = Host.Screen.Height / scale;
        var room = MathF.Max(anchor.Y, canvasHeight - anchor.YMax);
        // At least one item high, even when neither side has that much room.
        var height = MathF.Min(fullHeight, MathF.Max(itemHeight, room));
        var below = anchor.Y - height;
        // Y grows upward, so below is the list's bottom edge when it hangs under the dropdown.
        // With a canvas 600 high, the dropdown from 100 to 130 and a list of 300, below is -200
        // and the top would reach 430, so it opens above at 130. If neither side fits, it goes
        // below, held at 0.
        var y = below >= 0 || anchor.YMax + height > canvasHeight ? MathF.Max(0, below) : anchor.YMax;
        var panel = Host.UI.CreateElement("List", list.Transform);
        panel.Place(Vector2.Zero, new Vector2(anchor.Width, height), new Vector2(anchor.X, y));
        panel.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Look.ListColor;
            i.CornerRadius = Look.CornerRadius;
        });
        panel.SceneObject.AddComponent<RectMask>();
        var content = Host.UI.CreateElement("Content", panel.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, fullHeight);
        // Centres the chosen option where the ends allow. Ten items of 30 in a height of 90 with
        // option 5 chosen give 150 - 30 = 120; option 0 clamps to 0 and option 9 to 210. The upper
        // bound cannot be negative, because height is at most fullHeight.
        var scrolled = Math.Clamp((value * itemHeight) - ((height - itemHeight) / 2), 0, fullHeight - height);
        content.AnchoredPosition = new Vector2(0, scrolled);
        panel.SceneObject.AddComponent<ScrollRect>(s => s.Content = content);
        for (var i = 0; i < Options.Count; i++)
        {
            // Offsets count from the content's bottom, so option 0 gets the largest and sits on
            // top.
            AddItem(content, i, anchor.Width, itemHeight, fullHeight - ((i + 1) * itemHeight));
        }
    }

    public void Hide()
    {
        if (list is null)
        {
            return;
        }

        Host.Destroy(list.SceneObject);
        list = null;
    }

    /// <summary>
    /// The popup is a root canvas of its own, not a child, so it would stay open if the dropdown
    /// were merely disabled.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void AddItem(RectTransform content, int index, float width, float itemHeight, float y)
    {
        var item = Host.UI.CreateElement($"Item {index}: {Options[index].Text}", content.Transform);
        item.Place(Vector2.Zero, new Vector2(width, itemHeight), new Vector2(0, y));
        item.SceneObject.AddComponent<Image>(i => i.Color = index == value ? Look.SelectedItemColor : Look.ItemColor);
        item.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
        var textLeft = Look.TextPadding;
        if (Options[index].Image is { } picture)
        {
            var icon = Host.UI.CreateElement("Image", item.Transform);
            icon.Place(new Vector2(0, 0.5f), new Vector2(itemHeight * 0.8f, itemHeight * 0.8f), new Vector2(Look.TextPadding, 0));
            icon.SceneObject.AddComponent<Image>(i =>
            {
                i.Texture = picture;
                i.PreserveAspect = true;
                // Lets the raycast pass through the icon to the item's own image, which shares an
                // object with the button.
                i.RaycastTarget = false;
            });
            textLeft += (itemHeight * 0.8f) + Look.TextPadding;
        }

        var text = Host.UI.CreateElement("Label", item.Transform);
        text.Stretch(left: textLeft, right: Look.TextPadding);
        text.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = Options[index].Text;
            l.FontSize = Look.FontSize;
            l.Color = Look.TextColor;
            l.Alignment = TextAnchor.MiddleLeft;
            l.Wrap = false;
            l.BestFit = true;
        });
    }

    /// <summary>
    /// Closes first, so listeners of OnValueChanged already see the list as closed. Picking the
    /// current option raises nothing.
    /// </summary>
    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private Canvas? RootCanvas()
    {
        Canvas? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Keeps climbing past nested canvases, so the outermost one wins.
            root = t.SceneObject.GetComponent<Canvas>() ?? root;
        }

        return root;
    }

    private static void MatchScaler(Canvas owner, Canvas popup)
    {
        var from = owner.GetComponent<CanvasScaler>();
        var to = popup.GetComponent<CanvasScaler>()!;
        if (from is { Enabled: true })
        {
            to.ReferenceResolution = from.ReferenceResolution;
            to.MatchWidthOrHeight = from.MatchWidthOrHeight;
        }
        else
        {
            to.Enabled = false;
        }
    }

    private void Set(int newValue, bool notify)
    {
        // Handled apart because Math.Clamp throws when the maximum is below the minimum, as -1
        // would be here. With three options, 7 becomes 2.
        newValue = Options.Count == 0 ? 0 : Math.Clamp(newValue, 0, Options.Count - 1);
        var changed = newValue != value;
        value = newValue;
        // Runs even for an unchanged index, since the label at it may differ, and before the event
        // so listeners find the caption current.
        RefreshShownValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
