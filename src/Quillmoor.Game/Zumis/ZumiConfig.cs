using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Templates;
using Quillmoor.Seeds;

namespace Quillmoor.Configs;

/// <summary>
/// One Zumi's authored record, as far as the game's scoring, seeds and card scanning read it.
/// The catalogue fills it from the content bundle.
/// </summary>
public sealed class ZumiConfig
{
    public string id = string.Empty;
    public string name = string.Empty;
    public ObjectTemplate? template;
    public ObjectTemplate? coloringTemplate;
    public int seedsPerDay;
    public int pointsPerSeed;
    public SkillConfig? skill;
    public SeedType seedType;
    public float spawnTalkDelay = 1f;
    public ObjectTemplate? spawnVFX;
    public string talkClip = string.Empty;
    public AudioClip? spawnSFX;
    public AudioClip? tapSFX;
}
