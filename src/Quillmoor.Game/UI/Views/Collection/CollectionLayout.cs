using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.UI.Building;
using Quillmoor.Zumis;

namespace Quillmoor.UI.Views;

/// <summary>
/// Sizes and colours of the collection and biography screens (the built-in resource
/// "UI/Collection/Layout"), in the 1080x1920 reference units of the interface.
/// </summary>
public sealed class CollectionLayout
{
    public const string RESOURCE_PATH = "UI/Collection/Layout";

    public float TopBarHeight { get; init; }

    public int Columns { get; init; }

    public float CardWidth { get; init; }

    public float CardHeight { get; init; }

    public float CardSpacing { get; init; }

    public float PictureHeight { get; init; }

    public float SeedSize { get; init; }

    public float BadgeSize { get; init; }

    public string LockedTint { get; init; } = "#000000";

    public string Legendary { get; init; } = "#000000";

    /// <summary>One colour per class, in class order: the card and backdrop colour while the class has no background picture.</summary>
    public string[] ClassTints { get; init; } = [];

    public float BioPortraitSize { get; init; }

    public float BioInfoHeight { get; init; }

    /// <summary>Laid over the backdrop picture so the texts in front of it stay readable.</summary>
    public string BackdropFade { get; init; } = "#00000000";

    public StageLayout ModelStage { get; init; } = new();

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "UI", "Collection");

    public static string DefaultFile => Path.Combine(Folder, "Layout.json");

    public static string TextsFile => Path.Combine(Folder, "Texts.json");

    public Color LockedTintColor => Color.FromHex(LockedTint);

    public Color LegendaryColor => Color.FromHex(Legendary);

    public Color BackdropFadeColor => Color.FromHex(BackdropFade);

    public Color ClassTint(ZumiClass zumiClass) =>
        (int)zumiClass < ClassTints.Length ? Color.FromHex(ClassTints[(int)zumiClass]) : Color.White;

    /// <summary>Reads the layout file; a missing or broken one is a fault of the build and throws with its path.</summary>
    public static CollectionLayout Load(string file) => LayoutFile.Read<CollectionLayout>(file);

    /// <summary>Where the biography's camera and light stand around the Zumi at the origin.</summary>
    public sealed class StageLayout
    {
        public float[] CameraPosition { get; init; } = [0, 0, -1];

        public float[] LookAt { get; init; } = [0, 0, 0];

        public float FieldOfView { get; init; } = 60;

        /// <summary>The part of the screen the Zumi is drawn in: x, y, width, height as fractions, origin bottom-left.</summary>
        public float[] Viewport { get; init; } = [0, 0, 1, 1];

        public float[] LightRotation { get; init; } = [0, 0, 0];

        public string LightColor { get; init; } = "#FFFFFF";

        public Vector3 Camera => Vector(CameraPosition);

        public Vector3 Target => Vector(LookAt);

        public Vector3 Light => Vector(LightRotation);

        public ViewportRect Rect => Viewport.Length == 4 ? new ViewportRect(Viewport[0], Viewport[1], Viewport[2], Viewport[3]) : ViewportRect.Full;

        private static Vector3 Vector(float[] v) => v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;
    }
}
