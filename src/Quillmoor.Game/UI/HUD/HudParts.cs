/*
 * Assembles the countdown and the combo badge from UiKit elements, sized by the layout and
 * coloured by the theme. Each public method creates the elements, then an animator with the
 * parameters its panel names, then the components, and returns the panel for the caller to drive.
 * The panel and its look component receive the same animator, which is how the panel's signals
 * reach the motion. Each call builds a new set of objects.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Views;

/// <summary>Builds the parts of the game screen's heads-up display: the countdown, the combo badge and the skill button.</summary>
public sealed class HudParts
{
    private readonly UiKit kit;
    private readonly GameScreenLayout layout;

    public HudParts(UiKit kit, GameScreenLayout layout)
    {
        this.kit = kit;
        this.layout = layout;
    }

    /// <summary>The countdown in the middle of the top bar: a draining bar, the seconds, and the penalty that rises from them.</summary>
    public TimerPanel Timer(RectTransform bar)
    {
        var theme = kit.Theme;
        var rect = kit.Element("TimerPanel", bar.Transform);
        // The height leaves one margin above and one below: a bar of 200 with margins of 20 gives
        // 160.
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(layout.TimerWidth, layout.HudHeight - (2 * layout.HudMargin)), Vector2.Zero);
        var track = Bar(rect, "Track", layout.TimerTrackColor);
        var fill = Bar(rect, "Fill", theme.Primary);
        // Filling horizontally lets FillAmount set the visible share of the bar; it starts full at
        // 1.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        track.RaycastTarget = false;
        // Only this caption is passed to Localized.Text; the two labels below borrow its key but
        // show values written at run time.
        Localized.Text(kit.PlacedText(rect.Transform, "Game:Time", theme.SmallSize, theme.TextMuted, new Vector2(0.5f, 1), Vector2.Zero, layout.TimerWidth));
        var seconds = kit.PlacedText(rect.Transform, "Game:Time", theme.TitleSize * 1.25f, theme.Text, new Vector2(0.5f, 0.5f), new Vector2(0, 10), layout.TimerWidth, bold: true);
        // Clears the caption text that PlacedText filled in from the key, so the label stays blank
        // until a value is written.
        seconds.Text = string.Empty;
        // The centre sits just past the timer's right edge: at a width of 400 the edge is 200 from
        // the middle and this offset is 220, with a label 240 wide.
        var penalty = kit.PlacedText(rect.Transform, "Game:Time", theme.HeadingSize, theme.Danger, new Vector2(0.5f, 0.5f), new Vector2(layout.TimerWidth * 0.55f, 30), layout.TimerWidth * 0.6f, bold: true);
        penalty.Text = string.Empty;
        penalty.SceneObject.AddComponent<CanvasGroup>();
        var animator = ParameterAnimator.Add(rect.SceneObject, (TimerPanel.END_TIME, AnimatorParameterType.Bool), (TimerPanel.WRONG_SHOT, AnimatorParameterType.Trigger));
        // The penalty has its own animator, so its pop is triggered apart from the timer's states.
        // RisingPop and TimerPanel both receive it, and the trigger name must match on both sides.
        var popAnimator = ParameterAnimator.Add(penalty.SceneObject, (TimerPanel.PLAY, AnimatorParameterType.Trigger));
        penalty.SceneObject.AddComponent<RisingPop>(p =>
        {
            p.animator = popAnimator;
            p.trigger = TimerPanel.PLAY;
            p.seconds = layout.PenaltyPopSeconds;
            p.rise = layout.PenaltyRise;
        });
        rect.SceneObject.AddComponent<TimerLook>(l =>
        {
            l.animator = animator;
            l.label = seconds;
            l.fill = fill;
            // The look gets the whole timer rectangle as its frame, not just the seconds label.
            l.frame = rect;
            l.normal = theme.Text;
            l.fillNormal = theme.Primary;
            l.danger = theme.Danger;
            l.pulsesPerSecond = layout.PulsesPerSecond;
            l.pulseScale = layout.PulseScale;
            l.shakeSeconds = layout.ShakeSeconds;
            l.shakeDistance = layout.ShakeDistance;
        });
        return rect.SceneObject.AddComponent<TimerPanel>(p =>
        {
            p.progress = fill;
            p.animator = animator;
            p.breakpoint = layout.TimerBreakpoint;
            p.label = seconds;
            p.timeDecreaseAnimator = popAnimator;
            p.timeDecreaseLabel = penalty;
        });
    }

    /// <summary>The round combo badge under the top bar's right end, hidden until a multiplier is reached.</summary>
    public ComboPanel Combo(RectTransform screen, AudioClip? clip)
    {
        var theme = kit.Theme;
        var holder = kit.Element("ComboPanel", screen.Transform);
        // Offsets run left and down from the top right corner: with a bar height of 200 and a
        // margin of 20, the badge sits at (-40, -220), one margin below the bar.
        holder.Place(new Vector2(1, 1), new Vector2(layout.ComboSize, layout.ComboSize), new Vector2(-layout.HudMargin * 2, -(layout.HudHeight + layout.HudMargin)));
        var badge = kit.Element("Badge", holder.Transform);
        badge.Stretch();
        badge.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = theme.Secondary;
            // A radius of half the side turns the square into a circle.
            i.CornerRadius = layout.ComboSize / 2;
            i.RaycastTarget = false;
        });
        var label = kit.Text(badge.Transform, "Game:Score", theme.HeadingSize, theme.SecondaryText, layout.ComboSize, bold: true);
        label.RectTransform.Stretch();
        // Blank until ComboPanel writes the first multiplier over it.
        label.Text = string.Empty;
        // Only the badge is hidden. The holder carries ComboLook and ComboPanel and stays active,
        // so they can still react and bring the badge back.
        badge.SceneObject.SetActive(false);
        var animator = ParameterAnimator.Add(holder.SceneObject, (ComboPanel.START, AnimatorParameterType.Trigger), (ComboPanel.END, AnimatorParameterType.Trigger));
        holder.SceneObject.AddComponent<ComboLook>(l =>
        {
            l.animator = animator;
            l.badge = badge.SceneObject;
            l.popSeconds = layout.ComboPopSeconds;
            l.fadeSeconds = layout.ComboFadeSeconds;
        });
        return holder.SceneObject.AddComponent<ComboPanel>(p =>
        {
            p.multiplierLabel = label;
            p.multiplierGO = badge.SceneObject;
            p.animator = animator;
            p.startAudioClip = clip;
        });
    }

    private Image Bar(RectTransform parent, string name, Engine.Rendering.Color color)
    {
        var rect = kit.Element(name, parent.Transform);
        // Track and fill share this bottom centre spot and size, so they cover each other exactly
        // and the track shows where the fill has drained.
        rect.Place(new Vector2(0.5f, 0), new Vector2(layout.TimerWidth, kit.Theme.Grid), Vector2.Zero);
        return rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = kit.Theme.Grid / 2;
        });
    }
}
