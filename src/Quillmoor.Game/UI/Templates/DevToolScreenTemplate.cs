/*
 * Builds the developer screen, whose buttons call methods of the DevToolScreen component or carry
 * components that do the work themselves. Create counts the reset actions first, because their
 * number sets the height of the panel, and then fills the panel from the top through Rows. Rows
 * keeps a running position that its methods share, so the order of the calls is the order on
 * screen and the input rows have to come before the button grid. The click handlers take no
 * arguments; the inputs are stored on the screen component instead.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Templates;

/// <summary>
/// The developer screen: the frame rate, a row per cheat that takes a number (or a Zumi id),
/// and a grid of the resets, with a back button (Escape too).
/// </summary>
public static class DevToolScreenTemplate
{
    /// <summary>
    /// Has to equal the number of input rows made in Create, five from Field and one from
    /// SeedField, because the panel's height is worked out before they exist.
    /// </summary>
    private const int FieldRows = 6;

    public static ObjectTemplate Create() => new("DevTool", root =>
    {
        var forms = new FormKit(root.Host);
        var kit = forms.Kit;
        var theme = kit.Theme;
        var layout = forms.Layout;
        var rect = kit.Screen(root);
        var screen = root.AddComponent<DevToolScreen>();
        var titleHeight = theme.HeadingSize * 2.2f;
        // The title stops short of the frame rate at the right: a panel width of 1000, an input
        // width of 300 and a padding of 20 leave 660.
        forms.Text(rect.Transform, "Dev:Title", theme.HeadingSize, theme.Text, new Placement(new Vector2(0, 1), new Vector2(layout.DevPanelWidth - layout.InputWidth - (2 * theme.Padding), titleHeight), new Vector2(theme.Padding, -theme.Padding)), TextAnchor.MiddleLeft, bold: true);
        FrameRate(forms, rect.Transform, titleHeight);

        var actions = Actions(screen);
        // Integer division rounded up, with one extra cell for the back button: nine actions and
        // three columns give (9 + 1 + 2) / 3 = 4 rows.
        var gridRows = (actions.Length + 1 + layout.DevButtonColumns - 1) / layout.DevButtonColumns;
        // A row step includes the gap after the row, so the gap after the last row is taken off
        // again. Ten rows with a step of 100, a gap of 10 and a padding of 20 need 40 + 1000 - 10
        // = 1030.
        var height = (2 * theme.Padding) + ((FieldRows + gridRows) * layout.RowStep) - layout.RowSpacing;
        // Lowered by half the title's height, which centres the panel in the space left under the
        // title.
        var panel = kit.Panel(rect.Transform, new Vector2(layout.DevPanelWidth, height), new Vector2(0, -titleHeight / 2));
        var rows = new Rows(forms, panel.Transform);

        screen.addTimeInput = rows.Field("Dev:Seconds", "Dev:AddTime", screen.AddGameTime);
        screen.substractTimeInput = rows.Field("Dev:Seconds", "Dev:SubtractTime", screen.SubtractGameTime);
        screen.addScoreInput = rows.Field("Dev:Points", "Dev:AddScore", screen.AddGameScore);
        screen.substractScoreInput = rows.Field("Dev:Points", "Dev:SubtractScore", screen.SubtractGameScore);
        (screen.seedTypeDropdown, screen.addSeedInput) = rows.SeedField(screen.AddSeedsByType);
        // A Zumi is named by its id, so this field takes any text where the others take whole
        // numbers.
        screen.clearSeedsInput = rows.Field("Dev:ZumiId", "Dev:ClearSeedsForZumi", screen.ClearSeedsForZumi, InputContentType.Standard);

        foreach (var (key, add) in actions)
        {
            add(rows.Cell(key, primary: false).SceneObject);
        }

        // The last cell of the grid, the one added to the action count in the row calculation
        // above.
        rows.Cell("Dev:Back", primary: true).SceneObject.AddComponent<CloseParentViewButton>(b => b.hotKey = Key.Escape);
    });

    /// <summary>The resets of the grid, in order: each text and how its button does its work.</summary>
    private static (string Key, Action<SceneObject> Add)[] Actions(DevToolScreen screen) =>
    [
        ("Dev:ClearHighScore", Click(screen.ClearHighScore)),
        ("Dev:UnlockAll", Click(screen.UnlockAllZumis)),
        ("Dev:LockAll", Click(screen.LockAllZumis)),
        ("Dev:ClearTotalSeeds", Click(screen.ClearTotalSeedAmount)),
        ("Dev:ClearSeedsForAllZumis", Click(screen.ClearSeedsForAllZumis)),
        ("Dev:ClearPlanted", Click(screen.ClearPlantedSeeds)),
        ("Dev:ClearZumis", b => b.AddComponent<ClearZumiPrefsButton>()),
        ("Dev:ClearPrefs", b => b.AddComponent<ClearAllPrefsButton>()),
        ("Dev:ClearProgress", Click(screen.ClearAll)),
    ];

    /// <summary>
    /// Turns a screen method into the same kind of step as the entries that add a component, so
    /// Create can treat all the actions alike. The object passed in has to carry a Button already,
    /// as those from Cell do.
    /// </summary>
    private static Action<SceneObject> Click(Action action) => b => b.GetComponent<Button>()!.OnClick.AddListener(action);

    /// <summary>The frame rate at the top right: its name above the number.</summary>
    private static void FrameRate(FormKit forms, Transform parent, float height)
    {
        var theme = forms.Kit.Theme;
        var corner = new Vector2(1, 1);
        var width = forms.Layout.InputWidth;
        forms.Text(parent, "Dev:Fps", theme.SmallSize, theme.TextMuted, new Placement(corner, new Vector2(width, height / 2), new Vector2(-theme.Padding, -theme.Padding)), TextAnchor.LowerRight);
        var number = forms.Kit.Element("FPS", parent);
        // Starts half the height lower, directly under the name. The name is aligned to the bottom
        // of its half and the number to the top of its own, so the two meet in the middle.
        number.Place(corner, new Vector2(width, height / 2), new Vector2(-theme.Padding, -theme.Padding - (height / 2)));
        var label = number.SceneObject.AddComponent<Label>(l =>
        {
            l.FontSize = theme.HeadingSize;
            l.FontName = UiKit.BoldFont;
            l.Color = theme.Primary;
            l.Alignment = TextAnchor.UpperRight;
        });
        number.SceneObject.AddComponent<FPSLabel>(f => f.label = label);
    }

    /// <summary>Places the panel's rows one under the other from its top.</summary>
    private sealed class Rows(FormKit forms, Transform panel)
    {
        /// <summary>
        /// The usable width between the left and right padding; positions within a row are measured
        /// from its left end.
        /// </summary>
        private readonly float width = forms.Layout.DevPanelWidth - (2 * forms.Kit.Theme.Padding);
        /// <summary>
        /// Top of the next row, measured from the panel's top edge; it becomes more negative as
        /// rows are added.
        /// </summary>
        private float y = -forms.Kit.Theme.Padding;
        /// <summary>
        /// Number of grid buttons placed so far; its remainder by the column count is the next
        /// column.
        /// </summary>
        private int cell;

        private float Gap => forms.Kit.Theme.Grid;

        private float Height => forms.Layout.RowHeight;

        /// <summary>A text input with the button that uses what was typed.</summary>
        public InputField Field(string placeholderKey, string buttonKey, Action click, InputContentType contentType = InputContentType.IntegerNumber)
        {
            var input = forms.Input(panel, placeholderKey, contentType, At(0, forms.Layout.InputWidth));
            Button(buttonKey, forms.Layout.InputWidth + Gap, click);
            // Moves down only after both parts are placed, since both read the same y.
            y -= forms.Layout.RowStep;
            return input;
        }

        /// <summary>The seed colour, the amount, and the button that adds them.</summary>
        public (Dropdown Colour, InputField Amount) SeedField(Action click)
        {
            var dropdown = forms.Dropdown(panel, At(0, forms.Layout.DropdownWidth));
            var x = forms.Layout.DropdownWidth + Gap;
            var amount = forms.Input(panel, "Dev:Amount", InputContentType.IntegerNumber, At(x, forms.Layout.InputWidth));
            Button("Dev:AddSeeds", x + forms.Layout.InputWidth + Gap, click);
            y -= forms.Layout.RowStep;
            return (dropdown, amount);
        }

        /// <summary>The next cell of the button grid, filled left to right.</summary>
        public Button Cell(string key, bool primary)
        {
            var columns = forms.Layout.DevButtonColumns;
            // The gaps are taken off before dividing: a width of 960 with three columns and gaps
            // of 12 gives cells of 312, starting at 0, 324 and 648.
            var each = (width - (Gap * (columns - 1))) / columns;
            var button = forms.Button(panel, key, primary, At((cell % columns) * (each + Gap), each));
            // Only a full row moves the position down. After a partly filled row y still points at
            // that row, so an input row added then would overlap it.
            if (++cell % columns == 0)
            {
                y -= forms.Layout.RowStep;
            }

            return button;
        }

        /// <summary>
        /// The button takes the rest of the row: with a width of 960, an input of 300 and a gap of
        /// 12 it starts at 312 and is 648 wide.
        /// </summary>
        private void Button(string key, float x, Action click) =>
            forms.Button(panel, key, primary: false, At(x, width - x)).OnClick.AddListener(click);

        /// <summary>
        /// Measures from the panel's top left corner, adding the left padding to x and using the
        /// current y.
        /// </summary>
        private Placement At(float x, float w) =>
            new(new Vector2(0, 1), new Vector2(w, Height), new Vector2(forms.Kit.Theme.Padding + x, y));
    }
}
