namespace Quillmoor.Engine.Core;

/// <summary>An engine-wide system run once a frame at its <see cref="SystemStage"/>.</summary>
public interface IFrameSystem
{
    void RunFrame(EngineHost host);
}
