using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Buttons;

/// <summary>The base of the game's buttons: binds the push button on the same object to <see cref="OnClick"/>.</summary>
public abstract class BaseButton : Component
{
    protected Button? button { get; private set; }

    /// <summary>Takes the push button and subscribes the most derived <see cref="OnClick"/>; overrides call this first.</summary>
    public virtual void Init()
    {
        button = GetComponent<Button>();
        if (button is null)
        {
            Log.Warning($"{GetType().Name} on '{SceneObject.Name}' has no button to listen to.");
            return;
        }

        button.OnClick.AddListener(OnClick);
    }

    public abstract void OnClick();

    protected override void OnStart() => Init();
}
