/*
 * Builds the share dialog's object tree and wires its buttons to the ShareDialog on the root. The
 * label starts with the title key's text, which Init or InitFile replaces once the dialog is
 * shown.
 */
using Quillmoor.Engine.Templates;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;

namespace Quillmoor.Media;

/// <summary>The share dialog: the text to share, copy it, open the link, close; for a file, its path and its folder.</summary>
public static class ShareDialogTemplate
{
    public static ObjectTemplate Create(bool forFile = false) => new(forFile ? "ShareFileDialog" : "ShareDialog", root =>
    {
        var dialog = root.AddComponent<ShareDialog>();
        var frame = GamePopupFrame.Build(root, "Share:Title", l => l.SharePopupHeight);
        var theme = frame.Kit.Theme;
        var body = frame.Text("Share:Title", theme.BodySize, theme.Text, -190);
        body.RectTransform.SizeDelta = new System.Numerics.Vector2(body.RectTransform.SizeDelta.X, theme.BodySize * 6);
        dialog.textLabel = body;
        var gap = theme.ButtonHeight + theme.Grid;
        // Placed directly below the text, which is six body sizes tall: with a body size of 30 the
        // offset is -190 - 180 = -370.
        dialog.copiedMark = Localized.Text(frame.Text("Share:Copied", theme.SmallSize, theme.Primary, -190 - (theme.BodySize * 6))).SceneObject;
        // Copy sits two gaps from Close and Open one: padding 20 and gap 90 give 200, 110 and 20.
        dialog.copyButton = frame.Button(forFile ? "Share:CopyPath" : "Share:CopyText", primary: true, theme.Padding + (2 * gap), dialog.Copy);
        dialog.openButton = frame.Button(forFile ? "Share:OpenFolder" : "Share:OpenLink", primary: true, theme.Padding + gap, dialog.Open);
        frame.Button("Share:Close", primary: false, theme.Padding).SceneObject.AddComponent<CloseParentViewButton>();
    });
}
