using Quillmoor.Engine.Core;

namespace Quillmoor.UI.Views;

/// <summary>Two hints of which one shows: tap the floor once it is found, otherwise move the camera to find it.</summary>
public sealed class HintContainer : Component
{
    public SceneObject? tapHint { get; set; }

    public SceneObject? positionHint { get; set; }

    public void UpdateHint(bool pointedAtGround)
    {
        tapHint?.SetActive(pointedAtGround);
        positionHint?.SetActive(!pointedAtGround);
    }
}
