/*
 * Draws the mesh renderers one camera can see. Draw first gathers ambient light, directional
 * lights and the eye position into fields, then walks the renderers, giving each shader program
 * the lights once and the material's parameters before every mesh. Programs and their raylib
 * materials are shared between renderers, so SetParameters must come right before the DrawMesh
 * call that uses its values. Positions, light directions and model matrices all go through
 * GlSpace, which keeps the shader's inputs in one space.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Quillmoor.Engine.Rendering.Material;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>Draws a camera's mesh renderers with their materials' shaders, lights and named parameters.</summary>
internal sealed unsafe class MeshPass(GpuMeshes meshes, GpuTextures textures, ShaderLibrary shaders)
{
    /// <summary>
    /// Sizes both light arrays and caps lightCount, so the two uploads never read past their ends.
    /// </summary>
    private const int MaxLights = 4;

    /// <summary>
    /// Stands in for renderers that have no material of their own.
    /// </summary>
    private readonly EngineMaterial defaultMaterial = new();
    private readonly Vector3[] lightDirections = new Vector3[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    /// <summary>
    /// Programs that already have this camera's lights. It is cleared on every Draw, because the
    /// eye and the lights may differ for the next camera.
    /// </summary>
    private readonly HashSet<ShaderProgram> prepared = [];
    private int lightCount;
    private Vector3 ambient;
    private Vector3 eye;

    public void Draw(Camera camera, RenderRegistry registry, int frame)
    {
        GatherLights(camera, registry);
        prepared.Clear();
        foreach (var renderer in registry.MeshRenderers)
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh || !camera.Sees(renderer.SceneObject.Layer))
            {
                continue;
            }

            var material = renderer.SharedMaterial ?? defaultMaterial;
            var program = shaders.Get(material.Shader);
            // Add returns true only the first time a program is seen, so ten meshes sharing one
            // shader cause a single light upload.
            if (prepared.Add(program))
            {
                SetLights(program);
            }

            SetParameters(program, material);
            RL.DrawMesh(meshes.Get(mesh, frame), program.Material, GlSpace.Model(renderer.Transform.LocalToWorldMatrix));
        }
    }

    private void GatherLights(Camera camera, RenderRegistry registry)
    {
        var a = registry.AmbientColor;
        ambient = new Vector3(a.R, a.G, a.B);
        eye = GlSpace.Point(camera.Transform.Position);
        lightCount = 0;
        foreach (var light in registry.DirectionalLights)
        {
            // Lights are taken in registry order; a fifth directional light and those after it are
            // left out.
            if (lightCount == MaxLights)
            {
                break;
            }

            lightDirections[lightCount] = GlSpace.Point(light.Direction);
            lightColors[lightCount] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            lightCount++;
        }
    }

    private void SetLights(ShaderProgram program)
    {
        var shader = program.Shader;
        Set(shader, program.Ambient, ambient, ShaderUniformDataType.Vec3);
        // The count is sent even when it is 0, which replaces the number left in the program by an
        // earlier camera; the arrays are then not uploaded.
        Set(shader, program.LightCount, lightCount, ShaderUniformDataType.Int);
        Set(shader, program.ViewPosition, eye, ShaderUniformDataType.Vec3);
        if (lightCount > 0)
        {
            fixed (Vector3* d = lightDirections, c = lightColors)
            {
                if (program.LightDirections >= 0)
                {
                    RL.SetShaderValueV(shader, program.LightDirections, d, ShaderUniformDataType.Vec3, lightCount);
                }

                if (program.LightColors >= 0)
                {
                    RL.SetShaderValueV(shader, program.LightColors, c, ShaderUniformDataType.Vec3, lightCount);
                }
            }
        }
    }

    private void SetParameters(ShaderProgram program, EngineMaterial material)
    {
        var shader = program.Shader;
        foreach (var (name, value) in material.Floats)
        {
            Set(shader, program.Location(name), value, ShaderUniformDataType.Float);
        }

        foreach (var (name, value) in material.Colors)
        {
            // The main colour does not go by name: it travels in the albedo map below, which
            // raylib's DrawMesh passes to the shader itself.
            if (name != EngineMaterial.ColorName)
            {
                Set(shader, program.Location(name), new Vector4(value.R, value.G, value.B, value.A), ShaderUniformDataType.Vec4);
            }
        }

        ref var albedo = ref program.Material.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = RlColor.From(material.Color);
        var id = textures.Id(material.MainTexture);
        // DrawMesh binds the map by its id, so the size of 1 is only filler. Id 0 becomes raylib's
        // white default texture, leaving the material's colour unchanged.
        albedo.Texture = new Raylib_cs.Texture2D { Id = id == 0 ? Rlgl.GetTextureIdDefault() : id, Width = 1, Height = 1, Mipmaps = 1 };
    }

    /// <summary>
    /// raylib reads the value through a raw pointer, so T must have the memory layout that type
    /// names, such as Vector3 with Vec3. A location of -1 means the shader lacks the uniform, and
    /// nothing is sent.
    /// </summary>
    private static void Set<T>(Shader shader, int location, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (location >= 0)
        {
            RL.SetShaderValue(shader, location, &value, type);
        }
    }
}
