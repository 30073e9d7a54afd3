/*
 * Shows one seed colour's held and planted counts, which it reads from SeedManager. OnStart
 * resolves the dependencies, sets the pictures and takes the first reading through
 * UpdateAmountsInstant. UpdateAmounts shows shifted counts instead and passes on whether the
 * planting limit was reached just now. Both end in SetSeedAmount and SetPlantedAmount, which skip
 * UI parts that are not set.
 */
using System.Globalization;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Seeds;

/// <summary>
/// One colour's counter on the Earth screen: seeds held, how far the planting has come and a
/// mark once the colour is fully planted. It can show itself as it was some plantings ago.
/// </summary>
public sealed class SeedCounter : Component
{
    public SeedType seedType { get; set; }

    public Image? seedIcon { get; set; }

    public Image? seedBorder { get; set; }

    public Label? seedNumberLabel { get; set; }

    public Image? seedsProgress { get; set; }

    public SceneObject? amountAchieved { get; set; }

    public SeedVFX? seedVFX { get; set; }

    public GameConfig? gameConfig { get; private set; }

    public SeedManager? seedManager { get; private set; }

    public int prevSaved { get; private set; }

    public int prevPlanted { get; private set; }

    public bool alreadyGotAchievement { get; private set; }

    /// <summary>
    /// The result of SetPlantedAmount is dropped here, so a colour already complete at this reading
    /// gets its mark but is not reported by a later UpdateAmounts.
    /// </summary>
    public void UpdateAmountsInstant()
    {
        prevPlanted = Manager.GetPlantedSeed(seedType);
        prevSaved = Manager.GetTotalSeed(seedType);
        SetPlantedAmount(prevPlanted);
        SetSeedAmount(prevSaved);
    }

    /// <summary>
    /// Undoes plantings on screen only, by moving seeds back from planted to held: with 5 held and
    /// 10 planted, a reversed amount of 3 shows 8 and 7. The store and the prev values stay as they
    /// are.
    /// </summary>
    public bool UpdateAmounts(int reversedAmount)
    {
        SetSeedAmount(Manager.GetTotalSeed(seedType) + reversedAmount);
        return SetPlantedAmount(Manager.GetPlantedSeed(seedType) - reversedAmount);
    }

    public void SetSeedAmount(int n)
    {
        if (seedNumberLabel is not null)
        {
            seedNumberLabel.Text = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Returns true only on the call that first reaches the limit: with a limit of 20, 19 gives
    /// false, 20 gives true and a second 20 gives false. A lower count afterwards shrinks the bar
    /// but leaves the mark on.
    /// </summary>
    public bool SetPlantedAmount(int n)
    {
        var max = Config.maxPlantedSeeds;
        if (seedsProgress is not null)
        {
            // A zero allowance would divide to NaN; such a colour counts as fully planted.
            seedsProgress.FillAmount = max > 0 ? Math.Clamp((float)n / max, 0f, 1f) : 1f;
        }

        if (n < max || alreadyGotAchievement)
        {
            return false;
        }

        alreadyGotAchievement = true;
        amountAchieved?.SetActive(true);
        return true;
    }

    protected override void OnStart()
    {
        gameConfig = DependencyManager.Require<GameConfig>();
        seedManager = DependencyManager.Require<SeedManager>();
        var item = gameConfig.seedTypeConfig.GetSeedConfig(seedType);
        if (seedIcon is not null)
        {
            seedIcon.Texture = item.seedFill;
        }

        if (seedBorder is not null)
        {
            seedBorder.Texture = item.seedEmpty;
        }

        UpdateAmountsInstant();
        seedVFX?.Init(item.seedFill);
    }

    /// <summary>
    /// Resolved on first use, so the amount methods also work before OnStart has run.
    /// </summary>
    private GameConfig Config => gameConfig ??= DependencyManager.Require<GameConfig>();

    private SeedManager Manager => seedManager ??= DependencyManager.Require<SeedManager>();
}
