/*
 * Checks when a mesh renderer shares a material and when it has a copy of its own, and how a
 * material keeps its named values. Reading Material on a renderer makes a private copy and puts it
 * in the place of the shared one; assigning SharedMaterial throws that copy away. The last test
 * works on materials alone and shows that copies, and the different kinds of value, stay apart.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTestBase
{
    /// <summary>
    /// A null shared material is allowed, and leaves the renderer to supply a material when
    /// Material is first read.
    /// </summary>
    private MeshRenderer Renderer(string name, Material? shared) =>
        Host.CreateObject(name).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PrimitiveMesh.Create(PrimitiveType.Sphere);
            r.SharedMaterial = shared;
        });

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_alone()
    {
        var texture = new Texture2D("earth", 4, 4);
        var shared = new Material(name: "Earth");
        shared.SetFloat("_Zone", 0.25f);
        shared.MainTexture = texture;
        var first = Renderer("first", shared);
        var second = Renderer("second", shared);

        // This read has a side effect: it creates the copy. Reading SharedMaterial, as done for
        // the second renderer below, does not.
        var own = first.Material;
        own.SetFloat("_Zone", 0.75f);
        own.Color = Color.Red;

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        // Once the copy exists SharedMaterial returns it too, so the original can no longer be
        // reached through this renderer.
        Assert.Same(own, first.SharedMaterial);
        Assert.True(first.HasOwnMaterial);
        Assert.Equal(0.25f, shared.GetFloat("_Zone"));
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.False(second.HasOwnMaterial);
        // The copy is shallow for textures: both materials point to the same texture object, while
        // numbers and colours are separate.
        Assert.Same(texture, own.MainTexture);
        Assert.Equal("Earth", own.Name);
    }

    [Fact]
    public void Assigning_a_shared_material_drops_the_own_copy()
    {
        var renderer = Renderer("r", null);
        // With nothing assigned, the renderer starts from a lit material instead of returning
        // null.
        var own = renderer.Material;
        Assert.Equal(Material.LitShader, own.Shader);

        var replacement = new Material(Material.UnlitShader);
        renderer.SharedMaterial = replacement;

        // This must be checked before Material is read again, because that read makes a new copy,
        // this time of the replacement, and HasOwnMaterial would become true.
        Assert.False(renderer.HasOwnMaterial);
        Assert.NotSame(own, renderer.Material);
        Assert.Equal(Material.UnlitShader, renderer.Material.Shader);
        Assert.NotSame(replacement, renderer.Material);
    }

    [Fact]
    public void Named_parameters_are_kept_by_kind_and_copied_apart()
    {
        var original = new Material();
        original.SetColor("_Tint", Color.Blue);
        original.SetFloat("_Glow", 2f);
        var copy = new Material(original);
        copy.SetColor("_Tint", Color.Green);
        copy.SetFloat("_Extra", 1f);

        Assert.Equal(Color.Blue, original.GetColor("_Tint"));
        Assert.False(original.HasFloat("_Extra"));
        Assert.True(copy.HasFloat("_Glow"));
        // The same name under another kind doesn't count: _Glow exists as a float only.
        Assert.False(copy.HasTexture("_Glow"));
        Assert.True(copy.HasProperty(Material.ColorName));
        Assert.Equal(0f, copy.GetFloat("_Missing"));
        // The two are _Glow, copied, and _Extra, added. Reading _Missing just before gave 0 and
        // did not create an entry.
        Assert.Equal(2, copy.Floats.Count);
        Assert.Equal(Color.Green, copy.Colors.TryGetValue("_Tint", out var tint) ? tint : Color.Black);
    }
}
