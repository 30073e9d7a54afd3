using Quillmoor.UI.Views;

/// <summary>The "leave the game?" popup. While it is shown the game's time stands still.</summary>
public sealed class GameExitPopup : ViewBehaviour
{
    protected override void OnEnable() => Time.TimeScale = 0f;

    protected override void OnDisable() => Time.TimeScale = 1f;

    protected override void OnDestroy() => Time.TimeScale = 1f;
}
