using System.Runtime.InteropServices;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Particles;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// What the window backend draws each frame, kept current as components are enabled and
/// disabled so reading it never searches the scenes or allocates. Lists keep the order in
/// which their items were enabled; cameras are sorted by depth.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = [];
    private bool camerasSorted = true;

    private RenderRegistry()
    {
    }

    /// <summary>Enabled cameras in drawing order (increasing depth).</summary>
    public ReadOnlySpan<Camera> Cameras
    {
        get
        {
            SortCameras();
            return CollectionsMarshal.AsSpan(cameras);
        }
    }

    /// <summary>The first enabled camera in drawing order tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.SceneObject.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public ReadOnlySpan<MeshRenderer> MeshRenderers => CollectionsMarshal.AsSpan(MeshRendererList);

    public ReadOnlySpan<LineRenderer> LineRenderers => CollectionsMarshal.AsSpan(LineRendererList);

    public ReadOnlySpan<TextMesh> TextMeshes => CollectionsMarshal.AsSpan(TextMeshList);

    public ReadOnlySpan<ParticleEffect> ParticleEffects => CollectionsMarshal.AsSpan(ParticleEffectList);

    public ReadOnlySpan<DirectionalLight> DirectionalLights => CollectionsMarshal.AsSpan(DirectionalLightList);

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    /// <summary>Set by the window backend; without one, render textures cannot be read back.</summary>
    public IPixelReader? PixelReader { get; set; }

    internal List<MeshRenderer> MeshRendererList { get; } = [];

    internal List<LineRenderer> LineRendererList { get; } = [];

    internal List<TextMesh> TextMeshList { get; } = [];

    internal List<ParticleEffect> ParticleEffectList { get; } = [];

    internal List<DirectionalLight> DirectionalLightList { get; } = [];

    /// <summary>A registry for <paramref name="host"/>, whose particle effects it simulates after the late updates.</summary>
    internal static RenderRegistry CreateFor(EngineHost host)
    {
        host.AddSystem(new ParticleSimulation(), SystemStage.AfterLateUpdate);
        return new RenderRegistry();
    }

    /// <summary>
    /// Copies the last picture drawn into <paramref name="source"/> to <paramref name="destination"/>.
    /// False (with a warning) when no backend can read pixels or the sizes differ; the destination is then untouched.
    /// </summary>
    public bool ReadPixels(RenderTexture source, Texture2D destination)
    {
        if (source.Width != destination.Width || source.Height != destination.Height)
        {
            Log.Warning($"Cannot read {source} into {destination}: the sizes differ.");
            return false;
        }

        if (PixelReader is null)
        {
            Log.Warning($"Cannot read {source} back: no drawing backend is running.");
            return false;
        }

        if (!PixelReader.TryReadPixels(source, destination))
        {
            return false;
        }

        destination.Apply();
        return true;
    }

    internal void Add<T>(List<T> list, T item)
        where T : Component
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    internal void Add(Camera camera)
    {
        Add(cameras, camera);
        camerasSorted = false;
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void MarkCamerasUnsorted() => camerasSorted = false;

    private void SortCameras()
    {
        if (camerasSorted)
        {
            return;
        }

        // Insertion sort: stable (equal depths keep their enabling order) and allocation-free.
        for (var i = 1; i < cameras.Count; i++)
        {
            var item = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > item.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = item;
        }

        camerasSorted = true;
    }
}
