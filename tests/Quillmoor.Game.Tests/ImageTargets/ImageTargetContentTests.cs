/*
 * Checks what setting isVisible does to card content. When disableBehaviour names kinds of
 * component, those are disabled on the object and below it while the object itself stays active;
 * without such a choice the whole object is switched off and its components are left as they were.
 */
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.ImageTargets;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.ImageTargets;

public sealed class ImageTargetContentTests : GameTestBase
{
    /// <summary>
    /// The three flags tell which of mesh, particles and collider must be off after hiding; kinds
    /// that are not named stay enabled.
    /// </summary>
    [Theory]
    [InlineData(ImageTargetDisableTypes.MeshRenderers, true, false, false)]
    [InlineData(ImageTargetDisableTypes.MeshRenderers | ImageTargetDisableTypes.Colliders, true, false, true)]
    [InlineData(ImageTargetDisableTypes.ParticleSystemRenderers, false, true, false)]
    public void Hiding_switches_off_only_the_named_kinds_below_the_object_inactive_parts_included(
        ImageTargetDisableTypes types, bool meshOff, bool particlesOff, bool colliderOff)
    {
        var root = Host.CreateObject("Card content");
        var hidden = Host.CreateObject("Hidden part", root.Transform);
        // The mesh sits on an inactive child, so the test fails if the search for components
        // passes over inactive objects.
        hidden.SetActive(false);
        var mesh = hidden.AddComponent<MeshRenderer>();
        var particles = Host.CreateObject("Sparkles", root.Transform).AddComponent<ParticleEffect>();
        var collider = root.AddComponent<BoxCollider>();
        var content = root.AddComponent<ImageTargetContent>(c => c.disableBehaviour = types);

        content.isVisible = false;

        Assert.True(root.ActiveSelf);
        Assert.Equal([!meshOff, !particlesOff, !colliderOff], new[] { mesh.Enabled, particles.Enabled, collider.Enabled });
        // Showing again must bring back what hiding disabled, whichever kinds were chosen.
        content.isVisible = true;
        Assert.True(mesh.Enabled && particles.Enabled && collider.Enabled);
    }

    [Fact]
    public void By_default_the_whole_object_is_switched()
    {
        var root = Host.CreateObject("Card content");
        var mesh = root.AddComponent<MeshRenderer>();
        var content = root.AddComponent<ImageTargetContent>();

        content.isVisible = false;

        Assert.False(root.ActiveSelf);
        // The mesh keeps its own enabled state and visibleComponents stays empty, since here the
        // object's active flag does the hiding.
        Assert.True(mesh.Enabled);
        Assert.Empty(content.visibleComponents);
        Assert.False(content.isVisible);
    }
}
