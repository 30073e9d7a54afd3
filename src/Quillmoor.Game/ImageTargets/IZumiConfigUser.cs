using Quillmoor.Configs;

namespace Quillmoor.ImageTargets;

/// <summary>A component of a Zumi model that needs to know which Zumi it belongs to.</summary>
public interface IZumiConfigUser
{
    void Init(ZumiConfig config);
}
