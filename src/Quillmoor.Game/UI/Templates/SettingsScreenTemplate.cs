/*
 * Builds the settings screen as a title and one panel whose rows are stacked by the private Column
 * class. Create works out the panel's height first, then calls Column's methods in the order the
 * rows appear, and stores the returned toggles and sliders in the SettingsScreen component. Column
 * keeps a running offset that each row method lowers by the space it used, so call order is layout
 * order. The height sum and the calls describe the same rows and have to be changed together.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.UI.Building;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;
using TextAnchor = Quillmoor.Engine.Rendering.TextAnchor;

namespace Quillmoor.UI.Templates;

/// <summary>
/// The settings screen: a volume slider and a mute switch for the music and for the sounds, one
/// choice per configured language, the way to the developer screen when the run offers it (F12
/// too), and a close button (Escape too).
/// </summary>
public static class SettingsScreenTemplate
{
    /// <summary>
    /// Joined with a language's ID to form the text key of its choice: an ID of "en" looks up
    /// "Settings:en", so a new language needs a text under such a key.
    /// </summary>
    private const string LanguageKeyPrefix = "Settings:";

    public static ObjectTemplate Create() => new("SettingsScreen", root =>
    {
        var forms = new FormKit(root.Host);
        var kit = forms.Kit;
        var theme = kit.Theme;
        var layout = forms.Layout;
        var rect = kit.Screen(root);
        var screen = root.AddComponent<SettingsScreen>();
        forms.Text(rect.Transform, "Settings:Title", theme.TitleSize, theme.Text, new Placement(new Vector2(0.5f, 1), new Vector2(1000, theme.TitleSize * 2.2f), new Vector2(0, -150)), bold: true);

        // A null config or a null list becomes an empty list; the screen is still built, with the
        // language row left blank.
        var languages = root.Host.Resources.Load<LanguagesConfig>(LocalizationController.LANGUAGES_CONFIG_PATH)?.languages ?? [];
        // Three titles and the language row, two sliders, a gap, and the buttons.
        var buttons = DevToolAccess.enabled ? 2 : 1;
        // Mirrors what Column subtracts, plus the bottom padding and less the spacing after the
        // last button. With padding 40, row step 100, slider 60, spacing 20, grid 20 and button
        // height 100, one button gives 80 + 400 + 160 + 20 + 120 - 20 = 760, and two give 880.
        var height = (2 * theme.Padding) + (4 * layout.RowStep) + (2 * (layout.SliderHeight + layout.RowSpacing))
            + theme.Grid + (buttons * (theme.ButtonHeight + layout.RowSpacing)) - layout.RowSpacing;
        var panel = kit.Panel(rect.Transform, new Vector2(layout.PanelWidth, height), new Vector2(0, -60));
        var column = new Column(forms, panel.Transform);

        screen.musicToggle = column.Heading("Settings:Music", withMute: true);
        screen.musicSlider = column.Slider();
        screen.soundsToggle = column.Heading("Settings:Sounds", withMute: true);
        screen.soundsSlider = column.Slider();
        column.Heading("Settings:Language", withMute: false);
        column.Languages(languages);
        column.Gap();
        // The same flag chose the button count in the height above; the two must agree or the last
        // button would not end at the panel's padding.
        if (DevToolAccess.enabled)
        {
            column.Button("Settings:DevTool", primary: false).SceneObject.AddComponent<DevToolButton>(b => b.hotKey = Key.F12);
        }

        column.Button("Settings:Close", primary: true).SceneObject.AddComponent<CloseParentViewButton>(b => b.hotKey = Key.Escape);
    });

    /// <summary>Places the screen's rows one under the other from the panel's top.</summary>
    private sealed class Column(FormKit forms, Transform panel)
    {
        private readonly float width = forms.Layout.PanelWidth - (2 * forms.Kit.Theme.Padding);
        /// <summary>
        /// Top of the next row, measured from the panel's top and negative downwards. Each row is
        /// placed at this value before it is lowered.
        /// </summary>
        private float y = -forms.Kit.Theme.Padding;

        private static Vector2 Left => new(0, 1);

        private static Vector2 Right => new(1, 1);

        private static Vector2 Top => new(0.5f, 1);

        /// <summary>A row title; with <paramref name="withMute"/> a mute switch at its right end, which it returns.</summary>
        public Toggle? Heading(string key, bool withMute)
        {
            var theme = forms.Kit.Theme;
            var row = forms.Layout.RowHeight;
            forms.Text(panel, key, theme.BodySize, theme.Text, new Placement(Left, new Vector2(width / 2, row), new Vector2(theme.Padding, y)), TextAnchor.MiddleLeft, bold: true);
            Toggle? mute = null;
            if (withMute)
            {
                var size = new Vector2(forms.Layout.SwitchWidth, forms.Layout.SwitchHeight);
                // Centres the switch in the row: a row of 80 and a switch of 48 put it 16 below
                // the row's top.
                mute = forms.Switch(panel, new Placement(Right, size, new Vector2(-theme.Padding, y - ((row - size.Y) / 2))));
                // The title has the left half, so the label gets the right half less the switch
                // and a gap. A width of 800, a switch of 96 and a grid of 16 leave 400 - 96 - 16 =
                // 288, ending exactly at the middle.
                var muteWidth = (width / 2) - size.X - theme.Grid;
                forms.Text(panel, "Settings:Mute", theme.SmallSize, theme.TextMuted, new Placement(Right, new Vector2(muteWidth, row), new Vector2(-theme.Padding - size.X - theme.Grid, y)), TextAnchor.MiddleRight);
            }

            y -= forms.Layout.RowStep;
            return mute;
        }

        public Slider Slider()
        {
            var height = forms.Layout.SliderHeight;
            // The slider is narrowed by half a handle at each end, leaving room for the handle at
            // its extremes: a width of 800 and a handle of 60 give 740.
            var inset = forms.Layout.HandleSize / 2;
            var slider = forms.Slider(panel, new Placement(Top, new Vector2(width - (2 * inset), height), new Vector2(0, y)));
            y -= height + forms.Layout.RowSpacing;
            return slider;
        }

        /// <summary>One choice per language, side by side; the group keeps exactly one chosen.</summary>
        public void Languages(IReadOnlyList<LanguageSetup> languages)
        {
            var group = forms.Kit.Element("Languages", panel).SceneObject.AddComponent<ToggleGroup>();
            var gap = forms.Kit.Theme.Grid;
            // Shares the width left after the gaps: 800 with a gap of 10 and three languages gives
            // 260 each, starting 0, 270 and 540 past the padding. For an empty list the divisor is
            // held at 1 and the loop does not run.
            var each = (width - (gap * (languages.Count - 1))) / Math.Max(languages.Count, 1);
            for (var i = 0; i < languages.Count; i++)
            {
                // A fresh local for each pass, because a callback that captured i would share one
                // variable with the other passes.
                var language = languages[i].ID;
                var x = forms.Kit.Theme.Padding + (i * (each + gap));
                forms.Choice(panel, LanguageKeyPrefix + language, group, new Placement(Left, new Vector2(each, forms.Layout.RowHeight), new Vector2(x, y)))
                    .SceneObject.AddComponent<LanguageToggle>(t => t.language = language);
            }

            // Lowered even when there are no languages, since the panel's height counts this row
            // regardless.
            y -= forms.Layout.RowStep;
        }

        /// <summary>Sets the buttons apart from the settings above them.</summary>
        public void Gap() => y -= forms.Kit.Theme.Grid;

        public Button Button(string key, bool primary)
        {
            var button = forms.Button(panel, key, primary, new Placement(Top, new Vector2(width, forms.Kit.Theme.ButtonHeight), new Vector2(0, y)));
            y -= forms.Kit.Theme.ButtonHeight + forms.Layout.RowSpacing;
            return button;
        }
    }
}
