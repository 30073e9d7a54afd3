using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Seeds;
using Quillmoor.UI.Views;

namespace UI.Views.CollectionScreen;

/// <summary>
/// One card per Zumi of the catalogue, unlocked Zumis first. The cards are rebuilt in fresh
/// order every time the screen becomes active, so a Zumi met since the last showing moves up.
/// </summary>
public sealed class CollectionScreen : ViewBehaviour
{
    public ObjectTemplate? cardTemplate { get; set; }

    public Transform? cardsParent { get; set; }

    public ZumisConfigsCollection? collection { get; private set; }

    public ZumisPreferences? zumisPreferences { get; private set; }

    public GameConfig? gameConfig { get; private set; }

    public void ClearCards()
    {
        if (cardsParent is null)
        {
            return;
        }

        foreach (var child in cardsParent.Children.ToList())
        {
            // Destruction waits for the end of the frame; hidden now, the old cards leave the layout at once.
            child.SceneObject.SetActive(false);
            Host.Destroy(child.SceneObject);
        }
    }

    /// <summary>Refreshes each Zumi's day first, then returns the unlocked Zumis followed by the locked ones, each group by class rank and number.</summary>
    public List<ZumiConfig> SortZumis(List<ZumiConfig> zumis)
    {
        var seedManager = DependencyManager.Require<SeedManager>();
        var unlocked = new List<ZumiConfig>();
        var locked = new List<ZumiConfig>();
        foreach (var zumi in zumis)
        {
            seedManager.RefreshDailyLimits(zumi);
            (zumisPreferences!.IsUnlocked(zumi.id) ? unlocked : locked).Add(zumi);
        }

        unlocked.Sort(SortByClass);
        locked.Sort(SortByClass);
        unlocked.AddRange(locked);
        return unlocked;
    }

    public void SpawnCards(List<ZumiConfig> zumis)
    {
        if (cardTemplate is null || cardsParent is null)
        {
            return;
        }

        foreach (var zumi in zumis)
        {
            cardTemplate.Copy(Host, cardsParent).GetComponent<CollectionCard>()?.Init(zumi);
        }
    }

    /// <summary>Lower class rank first, then lower number; a class without a row in the table ranks last.</summary>
    public int SortByClass(ZumiConfig o1, ZumiConfig o2)
    {
        var classes = gameConfig!.zumiClassConfig;
        var rank = Rank(classes, o1).CompareTo(Rank(classes, o2));
        return rank != 0 ? rank : o1.number.CompareTo(o2.number);
    }

    protected override void OnCreate()
    {
        zumisPreferences = DependencyManager.Require<ZumisPreferences>();
        gameConfig = DependencyManager.Require<GameConfig>();
    }

    protected override void OnEnable()
    {
        ClearCards();
        collection = DependencyManager.Require<ZumisConfigsCollection>();
        SpawnCards(SortZumis(collection.GetAllZumis()));
    }

    private static int Rank(Quillmoor.InputProcessing.ZumiClassConfig classes, ZumiConfig zumi) =>
        classes.GetItem(zumi.zumiClass)?.sortPriority ?? int.MaxValue;
}
