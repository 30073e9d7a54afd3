/*
 * Connects a Toggle and an Animator on the same object to ARManager. Enabling the object copies
 * the current AR state into both, and a player's change goes through OnPressed to
 * ARManager.ToggleAR, which stores it for the scene type.
 */
using Quillmoor.ARManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI;

/// <summary>The player's AR on/off switch for one scene type.</summary>
public sealed class ARToggle : Component
{
    public const string IS_ON_KEY = "IsOn";

    private Toggle? toggle;
    private Animator? animator;

    public ARSceneType sceneType { get; set; }

    protected override void OnCreate()
    {
        toggle = GetComponent<Toggle>();
        animator = GetComponent<Animator>();
        toggle?.OnValueChanged.AddListener(OnPressed);
    }

    protected override void OnEnable()
    {
        var enabled = ARManager.CurrentlyAREnabled;
        // Set silently, since raising the event would run OnPressed and, with AR on, stop image
        // tracking.
        toggle?.SetIsOnWithoutNotify(enabled);
        animator?.SetBool(IS_ON_KEY, enabled);
    }

    protected override void OnDestroy()
    {
        toggle?.OnValueChanged.RemoveListener(OnPressed);
    }

    /// <summary>Switching AR back on never restarts card recognition.</summary>
    public void OnPressed(bool enabled)
    {
        ARManager.ToggleAR(enabled, sceneType);
        animator?.SetBool(IS_ON_KEY, enabled);
        if (enabled)
        {
            ARManager.StopTracking();
        }
    }
}
