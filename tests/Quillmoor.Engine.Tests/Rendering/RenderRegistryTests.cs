/*
 * Checks the lists of renderers, texts, effects and lights that the rendering side keeps for a
 * backend to read. The first test adds one component of each kind, then takes each out by a
 * different route and expects the lists to follow. The others check the direction of a light, and
 * that reading back a render texture fails cleanly when no backend is there to do it.
 */
using System.Numerics;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Rendering;

public sealed class RenderRegistryTests : EngineTestBase
{
    [Fact]
    public void Lists_hold_what_is_enabled_on_active_objects()
    {
        var parent = Host.CreateObject("parent");
        var mesh = Host.CreateObject("mesh", parent.Transform).AddComponent<MeshRenderer>();
        var line = Host.CreateObject("line", parent.Transform).AddComponent<LineRenderer>();
        var text = Host.CreateObject("text").AddComponent<TextMesh>();
        var effect = Host.CreateObject("effect").AddComponent<ParticleEffect>();
        var light = Host.CreateObject("sun").AddComponent<DirectionalLight>();

        Assert.Equal([mesh], Host.Rendering.MeshRenderers.ToArray());
        Assert.Equal([line], Host.Rendering.LineRenderers.ToArray());
        Assert.Equal([text], Host.Rendering.TextMeshes.ToArray());
        Assert.Equal([effect], Host.Rendering.ParticleEffects.ToArray());
        Assert.Equal([light], Host.Rendering.DirectionalLights.ToArray());

        // The mesh and the line are not touched themselves: they leave their lists because their
        // parent goes inactive.
        parent.SetActive(false);
        text.Enabled = false;
        // Two ways of destroying are covered: Destroy on the whole object, and DestroyImmediate on
        // the component alone. The step after them gives Destroy a frame to take effect before the
        // lists are read.
        Host.Destroy(effect.SceneObject);
        Host.DestroyImmediate(light);
        Host.Step(Frame);

        Assert.Equal(0, Host.Rendering.MeshRenderers.Length);
        Assert.Equal(0, Host.Rendering.LineRenderers.Length);
        Assert.Equal(0, Host.Rendering.TextMeshes.Length);
        Assert.Equal(0, Host.Rendering.ParticleEffects.Length);
        Assert.Equal(0, Host.Rendering.DirectionalLights.Length);

        parent.SetActive(true);
        // The component was never disabled itself, so activating the parent is enough to bring it
        // back.
        Assert.Equal([mesh], Host.Rendering.MeshRenderers.ToArray());
    }

    [Fact]
    public void Light_shines_along_its_objects_forward_axis()
    {
        var light = Host.CreateObject("sun").AddComponent<DirectionalLight>();
        // A quarter turn about X takes the forward axis +Z to -Y, so the light shines straight
        // down.
        light.Transform.LocalEulerAngles = new Vector3(90, 0, 0);

        Assert.True(Vector3.Distance(-Vector3.UnitY, light.Direction) < 1e-5f, $"{light.Direction}");
    }

    [Fact]
    public void Reading_a_render_texture_without_a_backend_fails_and_says_so()
    {
        var source = new RenderTexture("capture", 8, 8);
        var destination = new Texture2D("copy", 8, 8);
        destination.Fill(Color.Red);
        // Taken after Fill, so that a later difference could only come from ReadPixels.
        var version = destination.Version;

        Assert.False(Host.Rendering.ReadPixels(source, destination));
        // The destination's size differs from the source here as well, and the call still returns
        // false instead of throwing.
        Assert.False(Host.Rendering.ReadPixels(source, new Texture2D("small", 4, 4)));

        Assert.Equal(version, destination.Version);
        Assert.Equal(Color.Red, destination.GetPixel(3, 3));
        // One warning for each failed call; the second is not swallowed as a repeat.
        Assert.Equal(2, LogSink.Count(LogLevel.Warning));
    }
}
