using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Tests;

/// <summary>A fresh headless host with a stepped clock, engine statics reset and the log captured.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase()
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        Host = new EngineHost();
    }

    protected EngineHost Host { get; }

    protected MemoryLogSink LogSink { get; } = new();

    protected const float Frame = 1f / 60f;

    public void Dispose()
    {
        EngineStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
