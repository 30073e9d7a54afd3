using System.Collections;
using System.Text;
using Quillmoor.Backend.Requests;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Waiting;

namespace Quillmoor.Backend.GameConfigJson;

/// <summary>
/// Downloads the configuration document once at start-up and applies it over the built-in
/// records. It always finishes: a failed or unusable download keeps the built-in values.
/// </summary>
public sealed class ConfigLoader : Component, IDataLoader
{
    /// <summary>The document's path on the content host.</summary>
    public const string CONFIG_PATH = "Zumis/GlobalConfig.json";

    public const string DOWNLOAD_ERROR = "Failed download Global config file";

    /// <summary>The document's address on the configured content host.</summary>
    public static Uri URL => ContentHost.Resolve(CONFIG_PATH);

    public bool finishedLoading { get; private set; }

    public void Load() => StartRoutine(GetGlobalConfig());

    public bool FinishedLoading() => finishedLoading;

    private IEnumerator GetGlobalConfig()
    {
        using var request = WebRequests.Get(URL);
        yield return Wait.Until(() => request.isDone);

        if (request.result != WebRequestResult.Success)
        {
            Log.Error(DOWNLOAD_ERROR + request.error);
        }
        else
        {
            Apply(request.data);
        }

        finishedLoading = true;
    }

    private static void Apply(byte[] body)
    {
        try
        {
            DependencyManager.Require<GlobalConfigBuilder>().ReadJson(Encoding.UTF8.GetString(body));
        }
        catch (ConfigFormatException e)
        {
            Log.Error($"Global config file could not be applied in full: {e.Message}");
        }
    }
}
