using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Seeds;

/// <summary>
/// One seed marker: an outline that is always shown and a filled picture for an earned seed.
/// With an animator the fill and the pop are left to its states.
/// </summary>
public sealed class Seed : Component
{
    public const string SEED_FILL = "SeedFill";
    public const string SEED_SHOW = "SeedShow";

    /// <summary>A drawn-in outline is the seed's colour, faint, so it reads as not yet earned.</summary>
    private const float EMPTY_FALLBACK_ALPHA = 0.3f;

    public Image? fillSeedImage { get; set; }

    public Image? emptySeedImage { get; set; }

    public Animator? animator { get; set; }

    public SeedTypeConfig? seedTypeConfig { get; private set; }

    /// <summary>Colours by seed type for a colour whose picture is missing, so the marker still reads.</summary>
    public IReadOnlyList<Color> fallbackColors { get; set; } = [];

    public void Init(bool earned, SeedType seedType)
    {
        UpdateImage(seedType);
        UpdateState(earned);
    }

    public void UpdateImage(SeedType seedType)
    {
        seedTypeConfig = DependencyManager.Require<GameConfig>().seedTypeConfig;
        var item = seedTypeConfig.GetSeedConfig(seedType);
        SeedPicture.Apply(fillSeedImage, item.seedFill, seedType, fallbackColors);
        SeedPicture.Apply(emptySeedImage, item.seedEmpty, seedType, fallbackColors, EMPTY_FALLBACK_ALPHA);
    }

    public void UpdateState(bool earned)
    {
        if (animator is not null)
        {
            if (earned)
            {
                animator.SetTrigger(SEED_FILL);
            }

            return;
        }

        fillSeedImage?.SceneObject.SetActive(earned);
        emptySeedImage?.SceneObject.SetActive(true);
    }

    public void Show() => animator?.SetTrigger(SEED_SHOW);

    protected override void OnCreate() => animator ??= GetComponent<Animator>();
}
