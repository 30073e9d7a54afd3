/*
 * Shows the simulated tracker's available cards as a grid of buttons and passes the player's
 * choice back to it. OnCreate builds the empty strip and grid; OnEnable subscribes to the tracker
 * and fills the grid through Rebuild. Clicks and number keys both go through Toggle, which only
 * changes the tracker's state; the frame colours follow when its change event reaches Highlight.
 * The cards and frames lists run in parallel, index by index, and Rebuild refills both together.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;
using Quillmoor.UI.Building;
using TextAnchor = Quillmoor.Engine.UI.TextAnchor;

namespace Quillmoor.Tracking.Simulated;

/// <summary>
/// The player's cards along the bottom of the scan screen: clicking one (or pressing its number,
/// 1 to 9) lays it in front of the virtual camera, clicking it again takes it away. Once a game
/// has started the cards no longer matter, so the tray goes away.
/// </summary>
public sealed class CardTray : Component
{
    private const int Columns = 8;
    private const float CellWidth = 118f;
    private const float Spacing = 12f;

    private readonly List<string> cards = [];
    private readonly List<Image> frames = [];
    private RectTransform? grid;
    private UiKit? kit;

    public SimulatedTrackingSdk? sdk { get; set; }

    /// <summary>Lays the card in view, or takes it away when it already lies there.</summary>
    public void Toggle(string card)
    {
        if (sdk is null)
        {
            return;
        }

        // No colour is set here, because Highlight does that when the tracker reports the change.
        if (sdk.CardInView == card)
        {
            sdk.TakeCardAway();
        }
        else
        {
            sdk.PutCardInView(card);
        }
    }

    public IReadOnlyList<string> Cards => cards;

    protected override void OnCreate()
    {
        kit = new UiKit(Host);
        var strip = kit.Element("Card tray", Transform);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        // Room for two rows: 2 * (118 * 1.4 + 12) + 2 * 12 = 378.4 high. The width of 0 adds
        // nothing to the full width the anchors already span.
        strip.SizeDelta = new Vector2(0, 2 * ((CellWidth * 1.4f) + Spacing) + (2 * Spacing));
        strip.AnchoredPosition = Vector2.Zero;
        strip.SceneObject.AddComponent<Image>(i => i.Color = kit.Theme.Text.WithAlpha(0.55f));
        grid = kit.Element("Cards", strip.Transform);
        grid.Stretch();
        grid.SceneObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(CellWidth, CellWidth * 1.4f);
            g.Spacing = new Vector2(Spacing, Spacing);
            g.Padding = Padding.All(Spacing);
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
    }

    protected override void OnEnable()
    {
        GameManager.GameStarted += Hide;
        // The tracker has to be set before the tray is enabled, as one assigned later is not
        // subscribed to until the next enable.
        if (sdk is not null)
        {
            sdk.CardsChanged += Rebuild;
            sdk.CardInViewChanged += Highlight;
            // Catches up with card changes that happened while the tray was not listening.
            Rebuild();
        }
    }

    protected override void OnDisable()
    {
        GameManager.GameStarted -= Hide;
        if (sdk is not null)
        {
            sdk.CardsChanged -= Rebuild;
            sdk.CardInViewChanged -= Highlight;
        }
    }

    protected override void OnUpdate()
    {
        var count = Math.Min(cards.Count, 9);
        for (var i = 0; i < count; i++)
        {
            // Relies on the digit keys having consecutive values: i = 0 tests 1 and i = 8 tests 9.
            // Cards past the ninth can only be clicked.
            if (Host.Input.GetKeyDown(Key.Digit1 + i))
            {
                Toggle(cards[i]);
                // At most one card is toggled per frame, even if several keys go down together.
                return;
            }
        }
    }

    private void Hide() => SceneObject.SetActive(false);

    private void Rebuild()
    {
        if (sdk is null || grid is null || kit is null)
        {
            return;
        }

        // Runs backwards so that removing a child does not shift those still to be visited.
        // Removal is immediate, so old cells are gone before new ones join the grid.
        for (var i = grid.Transform.ChildCount - 1; i >= 0; i--)
        {
            Host.DestroyImmediate(grid.Transform.GetChild(i).SceneObject);
        }

        cards.Clear();
        frames.Clear();
        cards.AddRange(sdk.AvailableCards());
        for (var i = 0; i < cards.Count; i++)
        {
            AddCard(cards[i], i);
        }

        // New frames have no highlight yet, so the card already in view must be marked again.
        Highlight(sdk.CardInView);
    }

    private void AddCard(string card, int index)
    {
        var theme = kit!.Theme;
        var cell = kit.Element(card, grid!.Transform);
        frames.Add(cell.SceneObject.AddComponent<Image>(i => i.CornerRadius = 14f));
        // The handler captures the card's name, not its index, so it does not depend on list
        // order.
        cell.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Toggle(card));

        var face = kit.Element("Face", cell.Transform);
        face.Stretch(6, 6, 6, 6);
        var picture = sdk!.CardFace(card);
        face.SceneObject.AddComponent<Image>(i =>
        {
            i.Texture = picture;
            i.Color = picture is null ? theme.Panel : Color.White;
            i.CornerRadius = 10f;
            // Face and caption ignore the pointer so that clicks reach the button on the cell.
            i.RaycastTarget = false;
        });

        // Index 0 is captioned with 1 and index 8 with 9; from index 9 on there is no key, so only
        // the name is shown.
        var caption = index < 9 ? $"{index + 1}  {card}" : card;
        var label = kit.Element("Name", cell.Transform);
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = new Vector2(1, 0);
        label.Pivot = new Vector2(0.5f, 0);
        label.SizeDelta = new Vector2(-8, 40);
        label.AnchoredPosition = new Vector2(0, 8);
        label.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = caption;
            l.FontSize = 24f;
            l.Color = theme.Text;
            l.BestFit = true;
            l.MinFontSize = 12f;
            l.Alignment = TextAnchor.MiddleCenter;
            l.RaycastTarget = false;
        });
    }

    private void Highlight(string? inView)
    {
        var theme = kit!.Theme;
        for (var i = 0; i < frames.Count; i++)
        {
            // With no card in view inView is null, which equals no name, so every frame turns
            // pale.
            frames[i].Color = cards[i] == inView ? theme.Primary : theme.Panel.WithAlpha(0.35f);
        }
    }
}
