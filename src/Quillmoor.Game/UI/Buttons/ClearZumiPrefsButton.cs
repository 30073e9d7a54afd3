using Quillmoor.DependencyManagement;
using Quillmoor.ImageTargets;
using Quillmoor.Seeds;

namespace Quillmoor.UI.Buttons;

/// <summary>Forgets each linked Zumi's day: its seeds, points and reset moment, so its next refresh starts a new day.</summary>
public sealed class ClearZumiPrefsButton : BaseButton
{
    private DatabaseLinker? _databaseLinker;

    public DatabaseLinker databaseLinker => _databaseLinker ??= DependencyManager.Require<DatabaseLinker>();

    public override void OnClick()
    {
        foreach (var link in databaseLinker.links)
        {
            if (link.zumiConfig is not { } zumi)
            {
                continue;
            }

            PlayerPreferencesExtended.DeleteKey(zumi.id + SeedManager.SEED_EXT);
            PlayerPreferencesExtended.DeleteKey(zumi.id + SeedManager.LAST_COLLECT_DATE_EXT);
            PlayerPreferencesExtended.DeleteKey(zumi.id + SeedManager.POINTS_EXT);
            PlayerPreferencesExtended.Store();
        }
    }
}
