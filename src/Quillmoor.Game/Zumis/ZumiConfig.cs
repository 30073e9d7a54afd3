using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.LocalizationManagement;
using Quillmoor.Seeds;
using Quillmoor.Zumis;

namespace Quillmoor.Configs;

/// <summary>
/// One Zumi's authored record, delivered in the content bundle and never changed at run time;
/// the player's progress with it lives in the preference store under its id.
/// </summary>
public sealed class ZumiConfig
{
    public string id = string.Empty;

    /// <summary>The name the record is stored under in the content bundle; names saved pictures.</summary>
    public string assetName = string.Empty;
    public string name = string.Empty;
    public string description = string.Empty;
    public ObjectTemplate? template;
    public ObjectTemplate? coloringTemplate;
    public Texture2D? collectionImageUnlocked;
    public int seedsPerDay;
    public int pointsPerSeed;
    public SkillConfig? skill;
    public Texture2D? bioIconImage;
    public ZumiClass zumiClass;
    public SeedType seedType;
    public bool legendary;
    public int number;
    public float spawnTalkDelay = 1f;
    public ObjectTemplate? spawnVFX;
    public string talkClip = string.Empty;
    public AudioClip? spawnSFX;
    public AudioClip? tapSFX;

    /// <summary>The display name in the current language, read afresh each time so a language change shows at once.</summary>
    public string Name => Localization.Localize(name, false);

    /// <summary>The biography in the current language.</summary>
    public string Description => Localization.Localize(description, false);

    public override string ToString() => id;
}
