namespace Quillmoor.Engine.Core;

/// <summary>An engine-wide system run once a frame after the late updates (audio mixing, particle simulation).</summary>
public interface IFrameSystem
{
    void RunFrame(EngineHost host);
}
