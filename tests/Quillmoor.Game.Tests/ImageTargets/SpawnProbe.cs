using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;

namespace Quillmoor.Game.Tests.ImageTargets;

/// <summary>A part of a test Zumi model that writes down what the card handler tells it.</summary>
internal sealed class SpawnProbe : Component, ISpawnableBehaviour, IZumiConfigUser
{
    public List<string>? calls;

    public void Init(ZumiConfig config) => calls?.Add("init " + config.id);

    public void OnSpawn() => calls?.Add("spawn");
}
