/*
 * Declares the template that BioScreenTemplate hands to the biography screen as its background
 * canvas. Its builder makes three children of the root: a canvas with two stretched pictures, a
 * camera and a directional light. The camera and light take their settings from the layout's
 * ModelStage, so the framing of the model is changed there.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>
/// The biography's 3D stage: a backdrop canvas behind the scene whose first picture is the class
/// background, and the camera and light that show the Zumi standing at the origin in front of it.
/// </summary>
public static class BioBackdropTemplate
{
    public static ObjectTemplate Create(CollectionLayout layout) => new("BioBackdrop", root =>
    {
        var host = root.Host;
        var canvasObject = host.CreateObject("Canvas", root.Transform);
        canvasObject.Layer = Layers.UI;
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.ScreenSpaceCamera);
        Picture(host, canvasObject, "Background", Color.White);
        // Added after the background so that its colour tints the picture below it.
        Picture(host, canvasObject, "Fade", layout.BackdropFadeColor);

        var stage = layout.ModelStage;
        var camera = host.CreateObject("Bio Camera", root.Transform);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = stage.Camera;
        // Needs the position set just before, since the direction to the target depends on it.
        camera.Transform.LookAt(stage.Target);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = stage.FieldOfView;
            c.ClearFlags = CameraClearFlags.DepthOnly;
            // The mask has a single bit set, so whatever this camera is to show must be on the UI
            // layer, as the canvas object is.
            c.CullingMask = 1 << Layers.UI;
            c.Rect = stage.Rect;
        });
        var light = host.CreateObject("Bio Light", root.Transform);
        light.Transform.LocalEulerAngles = stage.Light;
        light.AddComponent<DirectionalLight>(l => l.Color = Color.FromHex(stage.LightColor));
    });

    private static void Picture(EngineHost host, SceneObject canvas, string name, Color color)
    {
        var rect = host.UI.CreateElement(name, canvas.Transform);
        rect.Stretch();
        rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.RaycastTarget = false;
        });
    }
}
