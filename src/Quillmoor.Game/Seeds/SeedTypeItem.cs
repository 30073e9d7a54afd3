using Quillmoor.Engine.Rendering;
using Quillmoor.Seeds;

namespace Quillmoor.Configs;

/// <summary>The pictures of one seed colour: its outline (not yet earned) and its filled form.</summary>
public record struct SeedTypeItem
{
    public SeedType seedType;
    public Texture2D? seedEmpty;
    public Texture2D? seedFill;
}
