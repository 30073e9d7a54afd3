namespace Quillmoor.Engine.Core;

/// <summary>The per-frame hooks a component type overrides; the frame loop visits only those components.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}
