/*
 * Checks how AR is switched per scene type: which value applies on a visit, when it is stored, and
 * who is told. ARManager is driven through its static members, so the constructor plugs in a fake
 * platform and records the toggle event before a test body runs. Tests then add a simulated
 * tracking camera, or leave it out on purpose, and compare the camera, the stored preference and
 * the recorded events. The last tests cover the UI switch, the swap between cameras and the
 * support query.
 */
using Quillmoor.ARManagement;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.InputProcessing;
using Quillmoor.Tracking;
using Quillmoor.Tracking.Simulated;
using Quillmoor.UI;

namespace Quillmoor.Game.Tests.ARManagement;

public sealed class ARManagerTests : StoredGameTestBase
{
    private readonly FakePlatform platform = new();
    private readonly List<bool> toggled = [];

    public ARManagerTests()
    {
        ARManager.platform = platform;
        ARManager.ARToogled += toggled.Add;
    }

    /// <summary>
    /// The simulated tracker offers SingleShotAuto as its one focus mode, which the first-visit
    /// test expects to find set on the camera device. The starting state is a parameter because
    /// switching to the current state does nothing.
    /// </summary>
    private static TrackingCamera AddCamera(EngineHost host, bool enabled)
    {
        var sdk = new SimulatedTrackingSdk(new SimulatedTrackerConfig { focusModes = [FocusMode.SingleShotAuto] });
        var camera = host.CreateObject("AR Camera").AddComponent<TrackingCamera>(c => c.sdk = sdk);
        camera.Enabled = enabled;
        return camera;
    }

    /// <summary>
    /// Replaces the whole list of authored defaults, so a scene type not passed in has none. The
    /// settings are read, changed and assigned back, which makes the change reach the config
    /// whether they are a value or a reference.
    /// </summary>
    private static void SetDefaults(params ARDefaultsItem[] items)
    {
        var settings = DependencyManager.Require<GameConfig>().gameSettingsDefaults;
        settings.ARDefaults = new ARDefaults { defaults = [.. items] };
        DependencyManager.Require<GameConfig>().gameSettingsDefaults = settings;
    }

    [Theory]
    [InlineData(ARSceneType.Game, "AREnabled_Game")]
    [InlineData(ARSceneType.GreenEarth, "AREnabled_GreenEarth")]
    public void Keys_are_the_prefix_and_the_scene_types_name(ARSceneType type, string key)
    {
        Assert.Equal(key, ARManager.GetKey(type));
    }

    [Fact]
    public void The_built_in_defaults_start_the_game_without_ar_and_the_earth_with_it()
    {
        Assert.False(ARManager.GetDefaultValue(ARSceneType.Game));
        Assert.True(ARManager.GetDefaultValue(ARSceneType.GreenEarth));
        Assert.Equal(0.8f, ARManager.gameSettingsDefaults.musicVolume);
    }

    [Fact]
    public void A_first_visit_without_an_authored_default_turns_ar_on_and_stores_it_silently()
    {
        var camera = AddCamera(Host, enabled: false);
        // Only GreenEarth gets a default, so Game has to fall back to AR on. Loading from
        // preferences writes that result but does not raise the event.
        SetDefaults(new ARDefaultsItem(ARSceneType.GreenEarth, false));

        ARManager.ToggleARFromPrefs(ARSceneType.Game);

        Assert.True(camera.Enabled);
        Assert.True(ARManager.CurrentlyAREnabled);
        Assert.Equal(1, Flushed.GetInt("AREnabled_Game"));
        Assert.Equal(FocusMode.SingleShotAuto, camera.Sdk.CameraDevice!.focusMode);
        Assert.Empty(toggled);
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, true)]
    public void A_stored_choice_wins_over_the_authored_default(bool authored, int stored, bool expected)
    {
        // The camera starts in the opposite state, so the expected one can only come from an
        // actual switch.
        var camera = AddCamera(Host, enabled: !expected);
        SetDefaults(new ARDefaultsItem(ARSceneType.Game, authored));
        PlayerPreferencesExtended.SetInt("AREnabled_Game", stored);

        ARManager.ToggleARFromPrefs(ARSceneType.Game);

        Assert.Equal(expected, camera.Enabled);
        Assert.Empty(toggled);
    }

    [Fact]
    public void Switching_stores_and_announces_a_change_and_ignores_the_current_state()
    {
        AddCamera(Host, enabled: true);

        // The camera is already on, so this call neither writes the key nor raises the event.
        ARManager.ToggleAR(true, ARSceneType.GreenEarth);
        Assert.False(Flushed.HasKey("AREnabled_GreenEarth"));
        ARManager.ToggleAR(false, ARSceneType.GreenEarth);

        Assert.Equal([false], toggled);
        // The fallback of 7 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, Flushed.GetInt("AREnabled_GreenEarth", 7));
        Assert.False(ARManager.CurrentlyAREnabled);
    }

    [Fact]
    public void Without_an_ar_camera_nothing_switches_or_is_stored()
    {
        ARManager.ToggleAR(true, ARSceneType.Game);
        // With no camera in the scene this call must also pass without an exception.
        ARManager.SetTrackingEnabled(true);

        Assert.False(ARManager.CurrentlyAREnabled);
        Assert.Empty(toggled);
        Assert.False(PlayerPreferencesExtended.HasKey("AREnabled_Game"));
    }

    [Fact]
    public void The_switch_turning_ar_on_stops_card_recognition_and_turning_it_off_leaves_it()
    {
        AddCamera(Host, enabled: false);
        var switchObject = Host.CreateObject("AR Switch");
        var widget = switchObject.AddComponent<Toggle>();
        switchObject.AddComponent<ARToggle>(t => t.sceneType = ARSceneType.Game);
        // A frame has to pass before the widget is read, and it then shows the camera's state,
        // which is off.
        Host.Step(1f / 60f);
        Assert.False(widget.IsOn);

        widget.IsOn = true;
        Assert.Equal(1, platform.stops);
        widget.IsOn = false;

        // The count stays at 1 because switching off makes no further stop call, though both
        // changes are announced.
        Assert.Equal(1, platform.stops);
        Assert.Equal([true, false], toggled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Turning_ar_off_shows_the_plain_camera_only_where_ar_is_supported(bool supported, bool plainAfter)
    {
        // Set before the component exists, so the answer is in place whenever CameraSwitch asks
        // for it.
        platform.available = supported;
        var arCamera = Host.CreateObject("AR");
        var plain = Host.CreateObject("Plain");
        // Starts hidden, so it can be active at the end only if the switch showed it. Without
        // support both cameras end up inactive.
        plain.SetActive(false);
        var cameraSwitch = Host.CreateObject("Switch").AddComponent<CameraSwitch>(s =>
        {
            s.arCamera = arCamera;
            s.noArCamera = plain;
        });

        cameraSwitch.OnARToggled(false);

        Assert.Equal(supported, cameraSwitch.arSupport);
        Assert.False(arCamera.ActiveSelf);
        Assert.Equal(plainAfter, plain.ActiveSelf);
    }

    [Fact]
    public void Support_is_asked_anew_and_follows_the_tracker()
    {
        Assert.False(ARSupport.IsSupported());
        platform.available = true;
        Assert.True(ARSupport.IsSupported());
        // A missing platform counts as no support rather than as an error.
        ARManager.platform = null;
        Assert.False(ARSupport.IsSupported());
    }

    /// <summary>
    /// Stands in for the device: a test sets the tracker's availability, which is false at first,
    /// and counts the requests to stop image tracking.
    /// </summary>
    private sealed class FakePlatform : IARPlatform
    {
        public bool available;
        public int stops;

        public bool IsTrackerAvailable() => available;

        public void StopImageTracking() => stops++;
    }
}
