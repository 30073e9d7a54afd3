using System.Collections;
using Quillmoor.Backend;
using Quillmoor.Backend.Bundles;
using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Backend.Requests;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Waiting;
using Quillmoor.UI;

namespace Quillmoor;

/// <summary>
/// Brings the "characters" bundle at start-up, from the cache of this build or else from the
/// content host, and serves its assets for the rest of the run. It retries by itself on
/// failure: every 5 seconds after a network error, after 5, 10, 15 … seconds of game time
/// after server errors. A bundle that arrives but cannot be opened counts as a server error.
/// </summary>
public sealed class BundlesManager : Component, IDataLoader
{
    public const string BUNDLE_NAME = "characters";

    private List<ZumiConfig>? zumiConfigs;
    private ViewManager? viewManager;
    private ViewCollection? viewCollection;

    /// <summary>Seconds left before the next attempt, each frame while counting down, and 0 when it starts.</summary>
    public event Action<float>? reconnectTimerChanged;

    public int reconnectAttemptsCount { get; private set; }

    public int reconnectDelay { get; set; } = 5;

    public float currentReconnectDelay { get; private set; }

    public BundleAssets? bundle { get; private set; }

    public bool finishedLoading { get; private set; }

    /// <summary>The current download, or null before the first one or when the bundle came from the cache.</summary>
    public WebRequest? www { get; private set; }

    public void Load() => StartRoutine(GetBundle());

    public bool FinishedLoading() => finishedLoading;

    public void LoadMainScene() => finishedLoading = true;

    /// <summary>The text of the bundle's "DatabaseLinker" asset, for the card links to read.</summary>
    public string? GetDatabaseLinker() => bundle?.GetText(BundleAssetType.DATABASE_LINKER, BundleAssetType.DATABASE_LINKER);

    public List<ZumiConfig> GetZumiConfigs() => zumiConfigs ??= bundle?.GetZumiConfigs() ?? [];

    public AudioClip? GetAudioClip(string filename) => bundle?.GetAudioClip(filename);

    public void ProcessBundleDownloadFailure(WebRequest request) =>
        ProcessFailure(request.result == WebRequestResult.ConnectionError, request.error);

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Get<ViewManager>();
        viewCollection = DependencyManager.Get<ViewCollection>();
    }

    protected override void OnUpdate()
    {
        if (currentReconnectDelay <= 0)
        {
            return;
        }

        reconnectTimerChanged?.Invoke(currentReconnectDelay);
        currentReconnectDelay -= Time.DeltaTime;
        if (currentReconnectDelay <= 0)
        {
            currentReconnectDelay = 0;
            reconnectTimerChanged?.Invoke(0);
            StartRoutine(GetBundle());
            viewManager?.Close();
        }
    }

    protected override void OnDestroy() => www?.Dispose();

    private IEnumerator GetBundle()
    {
        var version = DependencyManager.Require<ApplicationVersion>();
        var buildNumber = version.GetBuildNumber();
        var cache = new BundleCache(Path.Combine(ContentHost.CacheFolder, "bundles"), BUNDLE_NAME);
        if (OpenCached(cache, buildNumber))
        {
            yield break;
        }

        www?.Dispose();
        www = WebRequests.Get(ContentHost.Resolve(BundlePath(version.GetBundlesURL())));
        var request = www;
        yield return Wait.Until(() => request.isDone);

        if (request.result != WebRequestResult.Success)
        {
            ProcessBundleDownloadFailure(request);
            yield break;
        }

        try
        {
            Install(ContentBundle.Open(request.data, WebRequests.Settings));
            cache.Store(buildNumber, request.data);
        }
        catch (BundleFormatException e)
        {
            ProcessFailure(network: false, $"The downloaded bundle could not be opened: {e.Message}");
        }
    }

    private bool OpenCached(BundleCache cache, int buildNumber)
    {
        if (cache.Read(buildNumber) is not { } cached)
        {
            return false;
        }

        try
        {
            Install(ContentBundle.Open(cached, WebRequests.Settings));
            return true;
        }
        catch (BundleFormatException e)
        {
            Log.Warning($"Cached bundle for build {buildNumber} is damaged and is downloaded again: {e.Message}");
            cache.Delete(buildNumber);
            return false;
        }
    }

    private void Install(ContentBundle opened)
    {
        bundle = new BundleAssets(opened, Host.Resources);
        LoadMainScene();
    }

    private void ProcessFailure(bool network, string error)
    {
        Log.Warning(error);
        if (network)
        {
            Show(viewCollection?.networkConnectionErrorPopup);
            currentReconnectDelay = reconnectDelay;
        }
        else
        {
            Show(viewCollection?.bundlesDownloadErrorPopup);
            reconnectAttemptsCount++;
            currentReconnectDelay = reconnectDelay * reconnectAttemptsCount;
        }
    }

    private void Show(Engine.Templates.ObjectTemplate? view)
    {
        if (view is not null)
        {
            viewManager?.Show(view);
        }
    }

    // An empty prefix means the bundle lies at the host's root, not at the root of its server.
    private static string BundlePath(string prefix) =>
        prefix.Length == 0 ? BUNDLE_NAME : prefix.TrimEnd('/') + "/" + BUNDLE_NAME;
}
