using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.LocalizationManagement;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Media;

/// <summary>
/// Text posts with the configured share link. On the desktop the share sheet is the game's own
/// share dialog, which offers to copy the text and to open the link.
/// </summary>
public sealed class ShareController
{
    public const string SHARE_GAME_KEY = "Share:GameShareText";
    public const string SHARE_EARTH_KEY = "Share:EarthShareText";
    public const string SHARE_FULL_EARTH_KEY = "Share:FullEarthShareText";

    private LocalizationController? _localization;
    private ShareConfig? _shareConfig;
    private IDesktopOpener? _desktopOpener;
    private ObjectTemplate? dialog;
    private ObjectTemplate? fileDialog;

    public LocalizationController localization => _localization ??= DependencyManager.Require<LocalizationController>();

    public ShareConfig shareConfig => _shareConfig ??= DependencyManager.Require<GameConfig>().shareConfig;

    /// <summary>The desktop's opener; tests put a fake in its place.</summary>
    public IDesktopOpener desktopOpener
    {
        get => _desktopOpener ??= new DesktopOpener(Host.Resources.Load<GameScreenLayout>(GameScreenLayout.RESOURCE_PATH)!.OpenerProgram);
        set => _desktopOpener = value;
    }

    /// <summary>The text of the last post shared.</summary>
    public string? lastPost { get; private set; }

    private static EngineHost Host => DependencyManager.CurrentHost;

    public void ShareGamePost() => SharePost(SHARE_GAME_KEY);

    public void ShareEarthPost() => SharePost(SHARE_EARTH_KEY);

    public void ShareFullEarthPost() => SharePost(SHARE_FULL_EARTH_KEY);

    public void SharePost(string textKey)
    {
        lastPost = PostText(localization.Get(textKey, false), shareConfig.shareLink);
        OpenDialog(dialog ??= ShareDialogTemplate.Create())?.Init(lastPost, shareConfig.shareLink, desktopOpener);
    }

    /// <summary>The share sheet for a file (a screenshot): its path to copy, its folder to open.</summary>
    public void ShareFile(string path) =>
        OpenDialog(fileDialog ??= ShareDialogTemplate.Create(forFile: true))?.InitFile(path, desktopOpener);

    private static ShareDialog? OpenDialog(ObjectTemplate template)
    {
        var viewManager = DependencyManager.Require<ViewManager>();
        viewManager.Show(template);
        return viewManager.current?.GetComponent<ShareDialog>();
    }

    /// <summary>
    /// The link in place of {0}. Only that placeholder is replaced, so a translated text with
    /// other braces still shares instead of failing as a format string would.
    /// </summary>
    public static string PostText(string format, string? link) => format.Replace("{0}", link ?? string.Empty, StringComparison.Ordinal);
}
