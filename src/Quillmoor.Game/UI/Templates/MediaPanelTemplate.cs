/*
 * Builds the photo mode's panel and returns its MediaPanel component, with the whole tree switched
 * off. Photo and video controls are two full-size groups under one root, and video starts hidden,
 * so one set shows at a time. The preview button and preview panel are built by their own methods,
 * which return the parts that Build passes to MediaPanel. Handlers that call MediaPanel are
 * attached at the end, once the component exists, while leaving the mode goes straight to the scan
 * screen.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.Media;
using Quillmoor.UI.Building;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Templates;

/// <summary>
/// The photo mode's panel: back at the top left, the recording timer at the top, the shutter
/// of the current mode above the card tray with the mode switch beside it, the last picture's
/// preview at the bottom left, and the preview itself with save, share and close.
/// </summary>
public static class MediaPanelTemplate
{
    /// <summary>
    /// Height above the bottom edge shared by the shutter, the record button, the mode switches and
    /// the preview button, which keeps them on one line.
    /// </summary>
    private const float ControlsY = 470f;

    // Positions are of the rectangle's anchor corner: the switch keeps 40 units from the right edge, clear of the centred shutter.
    private static readonly Vector2 SwitchPosition = new(-40, ControlsY);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static MediaPanel Build(UiKit kit, RectTransform parent, ScanScreen screen)
    {
        var theme = kit.Theme;
        // The media settings have to be registered before the panel is built; the colour of the
        // recording dot and the size of the preview come from them.
        var settings = parent.SceneObject.Host.Resources.Load<MediaSettings>(MediaSettings.RESOURCE_PATH)!;
        var root = Group(kit, parent, "Photo panel");
        // Everything below is added to an inactive tree, so searches for child components have to
        // include inactive objects.
        root.SceneObject.SetActive(false);
        // The same back button as the scan screen's own, in the same place.
        var back = kit.SecondaryButton(root.Transform, "common.back");
        back.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(300, theme.ButtonHeight), new Vector2(190, -110));
        back.OnClick.AddListener(screen.ExitPhotoMode);
        back.SceneObject.AddComponent<HotkeyButton>(h => h.hotKey = Key.Escape);

        var photo = Group(kit, root, "Photo controls");
        var shutter = Button(kit, photo, "Media:TakePhoto", primary: true, Bottom, new Vector2(480, theme.ButtonHeight), new Vector2(0, ControlsY));
        shutter.SceneObject.AddComponent<TakeScreenShotButton>();
        shutter.SceneObject.AddComponent<HotkeyButton>(h => h.hotKey = Key.Space);
        var toVideo = Button(kit, photo, "Media:Video", primary: false, BottomRight, SwitchSize(theme), SwitchPosition);
        toVideo.SceneObject.AddComponent<HotkeyButton>(h => h.hotKey = Key.Tab);

        var video = Group(kit, root, "Video controls");
        // Both groups bind Space and Tab, so only one of them should be active at a time; photo is
        // the starting mode.
        video.SceneObject.SetActive(false);
        var record = Button(kit, video, "Media:Record", primary: true, Bottom, new Vector2(480, theme.ButtonHeight), new Vector2(0, ControlsY));
        // The button gets its own localized label to work with. The video group is already off
        // here, and a search limited to active objects would miss it.
        record.SceneObject.AddComponent<StartVideoRecordButton>(b => b.label = record.GetComponentInChildren<LocalizedLabel>(includeInactive: true));
        record.SceneObject.AddComponent<HotkeyButton>(h => h.hotKey = Key.Space);
        var toPhoto = Button(kit, video, "Media:Photo", primary: false, BottomRight, SwitchSize(theme), SwitchPosition);
        toPhoto.SceneObject.AddComponent<HotkeyButton>(h => h.hotKey = Key.Tab);

        // Top right, clear of the back button at the top left.
        var time = kit.PlacedText(root.Transform, "Media:Recording", theme.HeadingSize, theme.Text, new Vector2(1f, 1f), new Vector2(-60, -110), 220, bold: true);
        // A child of the time label, so it moves and hides together with the timer.
        var dot = kit.Element("Recording dot", time.Transform);
        dot.Place(new Vector2(0f, 0.5f), new Vector2(40, 40), new Vector2(-10, 0));
        dot.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = settings.RecordingDotColor;
            // Half of the 40 unit side, which makes the square a circle.
            i.CornerRadius = 20;
            i.RaycastTarget = false;
        });

        var (previewButton, previewImage) = PreviewButton(kit, root, settings.PreviewSize);
        var (previewPanel, photoPreview, close) = PreviewPanel(kit, root);

        // The preview parts are built before this so that their references can be handed over in
        // one place.
        var panel = root.SceneObject.AddComponent<MediaPanel>(p =>
        {
            p.backButton = back;
            p.switchToPhotoButton = toPhoto;
            p.photoControls = photo.SceneObject;
            p.videoControls = video.SceneObject;
            p.timeLabel = time;
            p.previewButton = previewButton.SceneObject;
            p.previewButtonImage = previewImage;
            p.screenshotPreviewPanel = previewPanel;
            p.photoPreview = photoPreview;
        });
        // These handlers are methods of the panel component, so they can only be attached after it
        // has been added.
        toVideo.OnClick.AddListener(panel.SwitchToVideo);
        toPhoto.OnClick.AddListener(panel.SwitchToPhoto);
        previewButton.OnClick.AddListener(panel.ShowPhotoPreview);
        close.OnClick.AddListener(panel.HidePhotoPreview);
        return panel;
    }

    /// <summary>The last picture in a white frame, portrait like the screen.</summary>
    private static (Button Button, Image Picture) PreviewButton(UiKit kit, RectTransform root, float height)
    {
        // Nine to sixteen: a height of 320 gives a width of 180.
        var size = new Vector2(height * 9f / 16f, height);
        var frame = kit.Element("Preview button", root.Transform);
        frame.Place(BottomLeft, size, new Vector2(40, ControlsY));
        frame.SceneObject.AddComponent<Image>(i => i.CornerRadius = kit.Theme.Grid / 2f);
        var button = frame.SceneObject.AddComponent<Button>();
        var picture = kit.Element("Picture", frame.Transform);
        // The margin of 8 units lets the frame's own image show as a border, and that image takes
        // the hits because the picture ignores them.
        picture.Stretch(8, 8, 8, 8);
        var image = picture.SceneObject.AddComponent<Image>(i => i.RaycastTarget = false);
        frame.SceneObject.SetActive(false);
        return (button, image);
    }

    /// <summary>
    /// Builds the large preview over a scrim and returns it hidden. Save and share work through
    /// their own components, but close is returned because its handler belongs to the MediaPanel,
    /// which does not exist yet.
    /// </summary>
    private static (SceneObject Panel, Image Picture, Button Close) PreviewPanel(UiKit kit, RectTransform root)
    {
        var theme = kit.Theme;
        var panel = Group(kit, root, "Screenshot preview");
        kit.Scrim(panel.Transform);
        var picture = kit.Element("Preview", panel.Transform);
        // The same nine to sixteen shape as the small preview, raised by 150 to leave room for the
        // buttons below.
        picture.Place(new Vector2(0.5f, 0.5f), new Vector2(720, 1280), new Vector2(0, 150));
        var image = picture.SceneObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var width = new Vector2(300, theme.ButtonHeight);
        // Three buttons 300 wide, centred at -330, 0 and 330, leave gaps of 30: the first ends at
        // -180 and the second starts at -150.
        Button(kit, panel, "Media:Save", primary: true, Bottom, width, new Vector2(-330, 220)).SceneObject.AddComponent<SaveScreenShotButton>();
        Button(kit, panel, "Media:Share", primary: true, Bottom, width, new Vector2(0, 220)).SceneObject.AddComponent<ShareScreenShotButton>();
        var close = Button(kit, panel, "Media:Close", primary: false, Bottom, width, new Vector2(330, 220));
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, image, close);
    }

    private static Vector2 SwitchSize(Theme.UiTheme theme) => new(220, theme.ButtonHeight);

    /// <summary>
    /// Creates a button in the chosen style, places it and localizes its label. The label search
    /// includes inactive objects because the panel is already hidden when this runs.
    /// </summary>
    private static Button Button(UiKit kit, RectTransform parent, string key, bool primary, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var button = primary ? kit.PrimaryButton(parent.Transform, key) : kit.SecondaryButton(parent.Transform, key);
        button.GetComponent<RectTransform>()!.Place(anchor, size, position);
        Localized.Text(button.GetComponentInChildren<Label>(includeInactive: true)!);
        return button;
    }

    /// <summary>
    /// An empty element stretched over its parent: switching it off hides its children together,
    /// and their anchors still refer to the full panel's edges.
    /// </summary>
    private static RectTransform Group(UiKit kit, RectTransform parent, string name)
    {
        var group = kit.Element(name, parent.Transform);
        group.Stretch();
        return group;
    }
}
