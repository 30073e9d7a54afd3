/*
 * Sets up a talking Zumi for the behaviour tests in one constructor call: it writes a voice
 * bundle, boots from the first scene until the main scene is active, then builds the scan scene
 * and fills in Owl's settings. Tests call ShowOwl before touching Zumi, Animator or Sound, which
 * throw while no model is on the card. Two static events are recorded by name in Scan.Events,
 * where tests read what was announced. Dispose passes on to the scan fixture, and the host stays
 * with the caller.
 */
using System.Numerics;
using Quillmoor.Backend.Bundles;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Game.Tests.ImageTargets;
using Quillmoor.Scenes;
using Quillmoor.Tests.Backend;
using Quillmoor.Zumis;

namespace Quillmoor.Game.Tests.ZumiBehaviours;

/// <summary>
/// The game started up on a bundle holding Owl's 3-second voice line, and a scan scene whose
/// Owl card carries a live model (a body with a mouth), a tap sound and a spawn effect.
/// </summary>
internal sealed class LiveZumiFixture : IDisposable
{
    public const float LINE_SECONDS = 3f;

    public LiveZumiFixture(EngineHost host, ContentHostFixture content, float spawnTalkDelay = 1f, string talkClip = "owl_hello")
    {
        Host = host;
        var writer = new BundleWriter(BundlesManager.BUNDLE_NAME);
        writer.Add("Voices/ua/owl_hello", BundleAssetType.SOUND, "Voices/ua/owl_hello.wav", WavWriter.Write(Silence("owl_hello", LINE_SECONDS), WavSampleFormat.Pcm16));
        // The bundle must be in place before the first scene loads, because start-up reads it. The
        // wait below covers both the loading and the switch to the main scene.
        content.WriteBundle(writer.ToBytes());
        host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        Frames.StepUntil(host, () => DependencyManager.Require<BundlesManager>().FinishedLoading() && host.Scenes.ActiveScene.Name == MainScene.NAME);

        Scan = new ScanFixture(host);
        TapSound = Silence("tap", 0.2f);
        // Owl's fields are set before the card is shown, so the model that ShowOwl brings up is
        // made with them.
        Scan.Owl.template = ZumiModel.Alive(new ObjectTemplate("Zumis/Owl", Model));
        Scan.Owl.talkClip = talkClip;
        Scan.Owl.spawnTalkDelay = spawnTalkDelay;
        Scan.Owl.tapSFX = TapSound;
        // Even an empty template gives an object named Sparkles, and a test looks for that name
        // among the model's children.
        Scan.Owl.spawnVFX = new ObjectTemplate("Sparkles", _ => { });
        ZumiSFXBehaviour.StopTalking += () => Scan.Events.Add("stop talking");
        ZumiTapEventHandler.ZumiTap += () => Scan.Events.Add("tap");
        host.StepFrames(2);
    }

    public EngineHost Host { get; }

    public ScanFixture Scan { get; }

    public AudioClip TapSound { get; }

    /// <summary>
    /// Looked up on each read, so it follows whatever model the card carries at that moment.
    /// </summary>
    public SceneObject Zumi => Scan.Handler("Owl").spawnedZumi ?? throw new InvalidOperationException("No Zumi on the card.");

    public Animator Animator => Zumi.GetComponent<Animator>()!;

    public ZumiSFXBehaviour Sound => Zumi.GetComponent<ZumiSFXBehaviour>()!;

    /// <summary>Lays Owl in view and steps exactly until the card counts as tracked, so the model has just appeared.</summary>
    public void ShowOwl()
    {
        Scan.Scene.Sdk.PutCardInView("Owl");
        // Allows up to 200 steps of 0.02 s, or 4 s of game time. Stopping on the first frame with
        // a model lets tests count the talk delay from there.
        for (var i = 0; i < 200 && Scan.Handler("Owl").spawnedZumi is null; i++)
        {
            Host.Step(0.02f);
        }

        Assert.NotNull(Scan.Handler("Owl").spawnedZumi);
    }

    public void Dispose() => Scan.Dispose();

    /// <summary>
    /// At 8000 samples a second in one channel, 3 s gives 24,000 zero samples and 0.2 s gives
    /// 1,600.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) =>
        AudioClip.Create(name, new float[(int)(seconds * 8000)], 1, 8000);

    private static void Model(SceneObject root)
    {
        var body = root.Host.CreateObject("Zumi", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var mouth = root.Host.CreateObject("Mouth", body.Transform);
        mouth.Transform.LocalScale = new Vector3(0.2f, 0.05f, 0.05f);
        mouth.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMesh.Create(PrimitiveType.Sphere));
    }
}
