/*
 * Assembles the skill button from concentric circles, a ring of beads and the components that
 * drive them, and returns the SkillButton. Create adds the pictures from back to front, then the
 * components that need references to them. The charge image is shared: the ring and the
 * SkillButton both hold it, so the beads and the button work from one fill amount.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Views;

/// <summary>Builds the skill button at the bottom right: a track, the radial charge, the icon, the halo and the ready hint.</summary>
public static class SkillButtonParts
{
    public const string CHARGED_SOUND = "Sounds/SkillCharged";
    public const string ACTIVATED_SOUND = "Sounds/SkillActivated";
    public const string DEPLETED_SOUND = "Sounds/SkillDepleted";

    public static SkillButton Create(UiKit kit, GameScreenLayout layout, RectTransform screen, ResourceRegistry resources)
    {
        var theme = kit.Theme;
        var size = layout.SkillButtonSize;
        var rect = kit.Element("SkillButton", screen.Transform);
        rect.Place(new Vector2(1, 0), new Vector2(size, size), new Vector2(-theme.Padding, theme.Padding * 2));
        // Added first so that the later circles lie over it; it starts transparent and SkillGlow
        // sets its alpha.
        var halo = Circle(kit, rect, "Halo", size * 1.22f, layout.Glow.WithAlpha(0f));
        halo.RaycastTarget = false;
        // The only circle whose RaycastTarget is not switched off; it is also the button's target
        // graphic.
        var track = Circle(kit, rect, "Track", size * 0.86f, layout.Track);
        // The fill amount lives on an unseen image; the ring of beads shows it.
        var fill = Circle(kit, rect, "Charge", size, layout.Glow.WithAlpha(0f));
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var ring = rect.SceneObject.AddComponent<ChargeRing>(r =>
        {
            r.progress = fill;
            r.lit = layout.Glow;
            r.unlit = layout.Track;
        });
        var bead = size * 0.1f;
        // Puts the beads' outer edge on the button's edge: for size 200 a bead is 20 wide, the
        // radius is 90, and 90 + 10 = 100.
        var radius = (size - bead) / 2f;
        for (var i = 0; i < layout.SkillBeads; i++)
        {
            // Sine for X and cosine for Y put bead 0 at the top and go clockwise: with 4 beads,
            // bead 1 has angle π/2 and sits at the right. With no beads the loop is skipped, so
            // nothing is divided by zero.
            var angle = i * 2f * MathF.PI / layout.SkillBeads;
            var dot = kit.Element("Bead", rect.Transform);
            dot.Place(new Vector2(0.5f, 0.5f), new Vector2(bead, bead), new Vector2(MathF.Sin(angle) * radius, MathF.Cos(angle) * radius));
            ring.beads.Add(dot.SceneObject.AddComponent<Image>(b =>
            {
                b.Color = layout.Track;
                b.CornerRadius = bead / 2f;
                b.RaycastTarget = false;
            }));
        }

        Circle(kit, rect, "Face", size * 0.74f, theme.Panel).RaycastTarget = false;
        var icon = Circle(kit, rect, "Icon", size * 0.5f, Engine.Rendering.Color.White);
        icon.RaycastTarget = false;
        var button = rect.SceneObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = track;
            b.Colors = new ColorBlock(layout.Track, layout.Glow.WithAlpha(0.6f), layout.Glow, layout.Track);
        });
        // Declares a bool parameter without any motion; the halo follows the button's Interactable
        // instead.
        ParameterAnimator.Add(rect.SceneObject, (SkillButton.CHARG_ABILITY, AnimatorParameterType.Bool));
        rect.SceneObject.AddComponent<SkillAudio>(a =>
        {
            a.audioClipCharged = resources.Load<Engine.Audio.AudioClip>(CHARGED_SOUND);
            a.audioClipActivated = resources.Load<Engine.Audio.AudioClip>(ACTIVATED_SOUND);
            a.audioClipDepleted = resources.Load<Engine.Audio.AudioClip>(DEPLETED_SOUND);
        });
        rect.SceneObject.AddComponent<SkillGlow>(g =>
        {
            g.button = button;
            g.halo = halo;
            g.pulsesPerSecond = layout.PulsesPerSecond;
            g.pulseScale = layout.PulseScale;
        });
        var hint = Localized.Text(kit.PlacedText(rect.Transform, "Game:SkillReady", theme.BodySize, theme.Text, new Vector2(0.5f, 1), new Vector2(0, theme.BodySize * 2.4f), size * 1.6f, bold: true));
        return rect.SceneObject.AddComponent<SkillButton>(b =>
        {
            b.skillIcon = icon;
            b.progress = fill;
            b.abilityHint = hint.SceneObject;
        });
    }

    private static Image Circle(UiKit kit, RectTransform parent, string name, float size, Engine.Rendering.Color color)
    {
        var rect = kit.Element(name, parent.Transform);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        return rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = size / 2;
        });
    }
}
