using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Tests.Backend;

namespace Quillmoor.Tests;

/// <summary>A fresh headless host with the game installed, statics reset and the log captured.</summary>
public abstract class GameTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected GameTestBase()
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        Content = new ContentHostFixture();
        Host = new EngineHost();
        GameBootstrap.Install(Host);
    }

    protected EngineHost Host { get; }

    /// <summary>The test's own content host, cache and preferences, so no test reads or writes the user's.</summary>
    protected ContentHostFixture Content { get; }

    protected MemoryLogSink LogSink { get; } = new();

    public void Dispose()
    {
        EngineStatics.ResetAll();
        Content.Dispose();
        GC.SuppressFinalize(this);
    }
}
