using Quillmoor.Configs;
using Quillmoor.DependencyManagement;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>A bin at one of the three places: counts correct hits up to its capacity and forwards feedback.</summary>
public sealed class TrashBin : TrashBinTypeProvider
{
    private readonly List<ITrashBinBehaviour> behaviourList = [];
    private GarbageConfig? garbageConfig;
    private Action<GarbageType>? showHint;
    private Action? hideHint;

    public IReadOnlyList<ITrashBinBehaviour> behaviours => behaviourList;

    public int maxCapacity { get; set; }

    public int currentCount { get; private set; }

    public bool isFull => currentCount == maxCapacity;

    /// <summary>Looked up in the bin table by this bin's type; a type without a row accepts nothing.</summary>
    public bool ContainsGarbage(GarbageType type)
    {
        garbageConfig ??= DependencyManager.Require<GameConfig>().garbageConfig;
        foreach (var item in garbageConfig.trashBinItems)
        {
            if (item.trashBinType == trashBinType)
            {
                return item.garbage.Contains(type);
            }
        }

        return false;
    }

    public void OnCatch()
    {
        for (var i = 0; i < behaviourList.Count; i++)
        {
            behaviourList[i].OnCatch();
        }
    }

    public void OnHit()
    {
        currentCount++;
        for (var i = 0; i < behaviourList.Count; i++)
        {
            behaviourList[i].OnHit();
            if (currentCount == maxCapacity - 1)
            {
                behaviourList[i].OnOneSpaceLeft();
            }
        }
    }

    public void OnMiss()
    {
        for (var i = 0; i < behaviourList.Count; i++)
        {
            behaviourList[i].OnMiss();
        }
    }

    public void OnSwap()
    {
        for (var i = 0; i < behaviourList.Count; i++)
        {
            behaviourList[i].OnSwap();
        }
    }

    protected override void OnCreate()
    {
        SceneObject.GetComponents(behaviourList);
    }

    protected override void OnEnable()
    {
        currentCount = 0;
        // Cached so that a bin taken again from the pool subscribes without allocating.
        GameHint.ShowTrashBinHint += showHint ??= OnShowHint;
        GameHint.HideTrashBinHint += hideHint ??= OnHideHint;
    }

    protected override void OnDisable()
    {
        GameHint.ShowTrashBinHint -= showHint;
        GameHint.HideTrashBinHint -= hideHint;
    }

    private void OnShowHint(GarbageType type)
    {
        // A universal bin takes everything, so pointing at it would teach nothing.
        if (trashBinType == TrashBinType.Universal || !ContainsGarbage(type))
        {
            return;
        }

        for (var i = 0; i < behaviourList.Count; i++)
        {
            behaviourList[i].OnShowHint();
        }
    }

    private void OnHideHint()
    {
        for (var i = 0; i < behaviourList.Count; i++)
        {
            behaviourList[i].OnHideHint();
        }
    }
}
