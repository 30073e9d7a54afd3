using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests;
using Quillmoor.Preferences;

namespace Quillmoor.Tests;

/// <summary>A fresh headless host with the game installed, statics reset, the log captured and preferences in a temporary folder.</summary>
public abstract class GameTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly TempFolder preferences = new();

    protected GameTestBase()
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        // Services made at start-up write settings, so no test may reach the user's own store.
        DevicePreferences.Use(PreferenceStore.Open(preferences.Path));
        Host = new EngineHost();
        GameBootstrap.Install(Host);
    }

    protected EngineHost Host { get; }

    protected MemoryLogSink LogSink { get; } = new();

    public void Dispose()
    {
        EngineStatics.ResetAll();
        preferences.Dispose();
        GC.SuppressFinalize(this);
    }
}
