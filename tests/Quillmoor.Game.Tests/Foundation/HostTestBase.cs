using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Game.Tests.Foundation;

/// <summary>A fresh headless host with a stepped clock, every static reset and the log captured.</summary>
public abstract class HostTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected HostTestBase()
    {
        EngineStatics.ResetAll();
        Log.AddSink(LogSink);
        Host = new EngineHost();
    }

    protected EngineHost Host { get; }

    protected MemoryLogSink LogSink { get; } = new();

    public void Dispose()
    {
        EngineStatics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
