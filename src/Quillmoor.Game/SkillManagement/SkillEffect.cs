/*
 * Holds the context that skill rule changes share: Init stores the manager and config and looks up
 * the Game component, and subclasses' Apply and Remove work through them, so Init has to come
 * first.
 */
using Quillmoor.Configs;
using Quillmoor.GameManagement;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.SkillManagement;

/// <summary>One rule change of a skill; every <see cref="Apply"/> is matched by one <see cref="Remove"/>.</summary>
public abstract class SkillEffect
{
    protected GameManager? gameManager { get; private set; }

    protected Game? game { get; private set; }

    protected SkillConfig? config { get; private set; }

    /// <summary>
    /// Looked up through the game on each read, not stored.
    /// </summary>
    protected GarbageSpawner? garbageSpawner => game?.garbageSpawner;

    protected TrashBinSpawner? trashBinSpawner => game?.trashBinSpawner;

    public virtual void Init(GameManager gameManager, SkillConfig config)
    {
        this.gameManager = gameManager;
        this.config = config;
        game = gameManager.GetComponent<Game>();
    }

    public abstract void Apply();

    public abstract void Remove();
}
