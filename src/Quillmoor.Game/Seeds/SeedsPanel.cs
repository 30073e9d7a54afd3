using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Seeds;

/// <summary>The row of a Zumi's seeds of the day on its card and biography, with a mark once the day is full.</summary>
public sealed class SeedsPanel : Component
{
    public ObjectTemplate? seedTemplate { get; set; }

    public Transform? seedsParent { get; set; }

    public ObjectTemplate? seedCompleteTemplate { get; set; }

    public void Init(ZumiConfig zumi)
    {
        var saved = DependencyManager.Require<SeedManager>().GetSeed(zumi);
        var parent = seedsParent ?? Transform;
        if (seedTemplate is not null)
        {
            for (var i = 0; i < zumi.seedsPerDay; i++)
            {
                var marker = seedTemplate.Copy(Host, parent);
                var seed = marker.GetComponent<Seed>() ?? marker.AddComponent<Seed>();
                seed.Init(i < saved, zumi.seedType);
            }
        }

        if (saved == zumi.seedsPerDay)
        {
            seedCompleteTemplate?.Copy(Host, parent);
        }
    }
}
