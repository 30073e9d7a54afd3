using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Tests;

/// <summary>A fresh headless host with the game installed, statics reset and the log captured.</summary>
public abstract class GameTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected GameTestBase()
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        Host = new EngineHost();
        GameBootstrap.Install(Host);
    }

    protected EngineHost Host { get; }

    protected MemoryLogSink LogSink { get; } = new();

    public void Dispose()
    {
        EngineStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
