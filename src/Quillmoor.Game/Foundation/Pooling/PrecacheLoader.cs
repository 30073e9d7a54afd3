/*
 * Fills the template pool from the garbage configuration, both fetched from the dependency
 * container. The work completes once, through OnStart or an earlier call to Load, and later calls
 * return at once. FinishedLoading also turns true when the configuration or pool was missing, so
 * it signals that the attempt is over, not that copies exist.
 */
using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.Pooling;

namespace Quillmoor.Tools;

/// <summary>
/// Warms the template pool when it starts, so a game makes few new objects: three garbage
/// carriers, one of each bin, and three of every visual variant of every garbage type.
/// </summary>
public sealed class PrecacheLoader : Component, IDataLoader
{
    public const int GARBAGE_COUNT = 3;
    public const int TRASH_BIN_COUNT = 1;
    public const int VISUAL_COUNT = 3;

    private bool finished;

    public void Load()
    {
        if (finished)
        {
            return;
        }

        var garbage = DependencyManager.Get<GameConfig>()?.garbageConfig;
        var pool = DependencyManager.Get<TemplatePool>();
        if (garbage is not null && pool is not null)
        {
            Preload(pool, garbage.garbageTemplate, GARBAGE_COUNT);
            foreach (var bin in garbage.trashBinItems)
            {
                Preload(pool, bin.template, TRASH_BIN_COUNT);
            }

            foreach (var item in garbage.garbageItems)
            {
                foreach (var visual in item.garbage?.templates ?? [])
                {
                    // Preloading tops up to a number of idle copies, so a visual shared by two
                    // garbage types ends with 3 of them, not 6.
                    Preload(pool, visual, VISUAL_COUNT);
                }
            }
        }
        else
        {
            Log.Warning("Nothing was precached: the game configuration or the template pool is not registered.");
        }

        finished = true;
    }

    public bool FinishedLoading() => finished;

    protected override void OnStart() => Load();

    private static void Preload(TemplatePool pool, ObjectTemplate? template, int count)
    {
        // An unset template is skipped because the pool uses it as a dictionary key, which cannot
        // be null.
        if (template is not null)
        {
            pool.Preload(template, count, hiddenVisual: false);
        }
    }
}
