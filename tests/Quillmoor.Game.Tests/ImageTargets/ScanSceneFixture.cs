/*
 * Brings the whole game up to the scan scene for a test. The constructor writes a content bundle,
 * loads the first scene, waits for the bundle and the main scene, and only then opens the scan
 * scene, which needs the linked content. Tests then move cards and time with Show and Seconds and
 * read the screen through Screen and Shows.
 */
using System.Text;
using Quillmoor.Backend.Bundles;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Scenes;
using Quillmoor.Tests.Backend;
using Quillmoor.Tracking;
using Quillmoor.Tracking.Simulated;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.ImageTargets;

/// <summary>
/// The real scan scene on the shipped card set and the default simulated tracker, after a
/// start-up on a bundle where Breezle has a 3-second line and Puffwing nothing to say; no other
/// card of the set is linked.
/// </summary>
internal sealed class ScanSceneFixture
{
    /// <summary>
    /// Length of the generated voice clip: 3 s at 8000 samples a second gives 24000 mono samples.
    /// </summary>
    public const float LINE_SECONDS = 3f;

    public ScanSceneFixture(EngineHost host, ContentHostFixture content)
    {
        Host = host;
        var writer = new BundleWriter(BundlesManager.BUNDLE_NAME);
        // The last argument is spliced into the config's JSON, hence its leading comma. With a
        // talk delay of 1 s, the 3 s line ends 4 s after the Zumi appears.
        Add(writer, "breezle", BundleAssetType.ZUMI_CONFIG, BundleFixtures.Zumi("breezle", 1, "Breezle", ""","template":"Zumis/Breezle","talkClip":"breezle_hello","spawnTalkDelay":1"""));
        // The space before the closing quotes keeps the empty JSON string apart from the raw
        // string's delimiter.
        Add(writer, "puffwing", BundleAssetType.ZUMI_CONFIG, BundleFixtures.Zumi("puffwing", 2, "Puffwing", ""","template":"Zumis/Breezle","talkClip":"" """));
        Add(writer, "Zumis/Breezle", BundleAssetType.MODEL, """{ "parts": [ { "name": "Zumi", "children": [ { "name": "Mouth", "scale": [0.2, 0.05, 0.05] } ] } ] }""");
        Add(writer, "DatabaseLinker", BundleAssetType.DATABASE_LINKER, """{ "links": [ { "imageName": "Breezle", "zumi": "breezle" }, { "imageName": "Puffwing", "zumi": "puffwing" } ] }""");
        writer.Add("Voices/ua/breezle_hello", BundleAssetType.SOUND, "Voices/ua/breezle_hello.wav",
            WavWriter.Write(AudioClip.Create("breezle_hello", new float[(int)(LINE_SECONDS * 8000)], 1, 8000), WavSampleFormat.Pcm16));
        content.WriteBundle(writer.ToBytes());
        host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        Frames.StepUntil(host, () => DependencyManager.Require<BundlesManager>().FinishedLoading() && host.Scenes.ActiveScene.Name == MainScene.NAME);
        host.Scenes.LoadSceneImmediate(ScanScene.NAME);
        host.StepFrames(3);
    }

    public EngineHost Host { get; }

    public SimulatedTrackingSdk Sdk => (SimulatedTrackingSdk)TrackingPlatform.Current;

    /// <summary>
    /// Looked up on each call, so it follows the current view after a scene change.
    /// </summary>
    public ScanScreen Screen => DependencyManager.Require<ViewManager>().current!.GetComponent<ScanScreen>()!;

    public bool Shows(SceneObject? part) => part is { ActiveSelf: true };

    /// <summary>Lays the card in view and steps until it counts as tracked.</summary>
    public void Show(string card)
    {
        Sdk.PutCardInView(card);
        Host.StepFrames(40, 0.02f);
    }

    /// <summary>
    /// Rounds before the cast, since a quotient just under a whole number would otherwise lose a
    /// frame: 0.5 s gives 25 frames.
    /// </summary>
    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / 0.02f), 0.02f);

    private static void Add(BundleWriter writer, string name, string type, string json) =>
        writer.Add(name, type, name + ".json", Encoding.UTF8.GetBytes(json));
}
