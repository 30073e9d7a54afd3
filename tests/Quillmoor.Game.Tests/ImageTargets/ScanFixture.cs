using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Game.Tests.Tracking;
using Quillmoor.ImageTargets;
using Quillmoor.Tracking;

namespace Quillmoor.Game.Tests.ImageTargets;

/// <summary>
/// A scan scene on the simulated tracker: the data set "Cards" holds Owl and Fox, the linker
/// links Owl (twice: the first link wins) and not Fox, and Owl's model writes down its calls.
/// </summary>
internal sealed class ScanFixture : IDisposable
{
    public ScanFixture(EngineHost host, string databaseName = SimulatedScene.Cards, FocusMode[]? focusModes = null)
    {
        Host = host;
        Scene = new SimulatedScene(host, focusModes: focusModes);
        Owl = new ZumiConfig { id = "owl", name = "Owl", talkClip = "owl_hello", template = Model("Owl model"), coloringTemplate = Model("Owl colouring model") };
        var other = new ZumiConfig { id = "other", template = Model("Other model") };
        Linker = new DatabaseLinker
        {
            links =
            [
                new ImageZumiLink { imageName = "Owl", zumiConfig = Owl },
                new ImageZumiLink { imageName = "Owl", zumiConfig = other },
                new ImageZumiLink { imageName = "owl", zumiConfig = other },
            ],
        };
        Spawner = host.CreateObject("Spawner").AddComponent<ImageTargetsSpawner>(s =>
        {
            s.databaseName = databaseName;
            s.databaseLinker = Linker;
        });
        Spawner.Found += t => Events.Add("found " + t.TargetName);
        Spawner.Lost += t => Events.Add("lost " + t.TargetName);
        ImageTargetsSpawner.ZumiScanned += z => Events.Add("scanned " + z.id);
    }

    public EngineHost Host { get; }

    public SimulatedScene Scene { get; }

    public ZumiConfig Owl { get; }

    public DatabaseLinker Linker { get; }

    public ImageTargetsSpawner Spawner { get; }

    /// <summary>The spawner's events and the model's calls, in order.</summary>
    public List<string> Events { get; } = [];

    public TrackableEventHandler Handler(string card) => Scene.Target(card).GetComponent<TrackableEventHandler>()!;

    /// <summary>Lays the card in view and steps until it counts as tracked.</summary>
    public void Show(string card)
    {
        Scene.Sdk.PutCardInView(card);
        Host.StepFrames(40, 0.02f);
    }

    public ObjectTemplate Model(string name) => new(name, root => root.AddComponent<SpawnProbe>(p => p.calls = Events));

    public void Dispose() => Scene.Dispose();
}
