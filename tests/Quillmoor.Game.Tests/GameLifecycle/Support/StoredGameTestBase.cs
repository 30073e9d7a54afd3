using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Preferences;

namespace Quillmoor.Game.Tests.GameLifecycle.Support;

/// <summary>
/// A fresh game host whose preferences live in a folder of the test's own, so a test can read
/// back what reached the disk.
/// </summary>
public abstract class StoredGameTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly TempFolder folder = new();

    protected StoredGameTestBase()
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        DevicePreferences.Use(PreferenceStore.Open(folder.Path));
        Host = new EngineHost();
        GameBootstrap.Install(Host);
        DependencyManager.Initialize();
    }

    protected EngineHost Host { get; }

    protected MemoryLogSink LogSink { get; } = new();

    /// <summary>The store as a new launch would read it from disk.</summary>
    protected PreferenceStore Flushed => PreferenceStore.Open(folder.Path);

    protected void Step(int frames = 1, float frame = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(frame);
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of frame time have passed.</summary>
    protected void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        EngineStatics.ResetAll();
        folder.Dispose();
    }
}
