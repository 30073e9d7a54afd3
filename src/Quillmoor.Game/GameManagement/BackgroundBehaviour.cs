/*
 * Makes a background from the class of the linked Zumi and shows it only while AR is off. OnStart
 * has to run before StartGame, because it hides the parent and fetches the configuration the
 * background is looked up in. From then on the AR toggle event drives visibility until the
 * component is destroyed.
 */
using Quillmoor.ARManagement;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;
using Quillmoor.Tools;

namespace Quillmoor.GameManagement;

/// <summary>Shows the surroundings of the Zumi's class around the table whenever AR is off.</summary>
public sealed class BackgroundBehaviour : Component, IGameBehaviour
{
    private GameConfig? gameConfig;

    public SceneObject? backgroundParent { get; set; }

    /// <summary>Made once for the component's lifetime; later games reuse it.</summary>
    public SceneObject? backGround { get; private set; }

    public void StartGame(ImageZumiLink zumiLink)
    {
        if (backgroundParent is null)
        {
            return;
        }

        backgroundParent.SetActive(true);
        if (backGround is null && zumiLink.zumiConfig is { } zumi
            && gameConfig?.zumiClassConfig.GetItem(zumi.zumiClass)?.background is { } template)
        {
            backGround = Host.Instantiate(template, backgroundParent.Transform);
            GameTools.SetLayerRecursively(backGround, backgroundParent.Layer);
        }

        ARManager.ToggleARFromPrefs(ARSceneType.Game);
        // Applies the present AR state directly, so a background made just above is right even if
        // the toggle raised no event.
        OnARToggled(ARManager.CurrentlyAREnabled);
    }

    /// <summary>
    /// Leaves the parent active and the background in place, still following AR toggles.
    /// </summary>
    public void StopGame()
    {
    }

    protected override void OnStart()
    {
        backgroundParent?.SetActive(false);
        gameConfig = DependencyManager.Get<GameConfig>();
        ARManager.ARToogled += OnARToggled;
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep calling this component after its removal.
        ARManager.ARToogled -= OnARToggled;
    }

    private void OnARToggled(bool enabled) => backGround?.SetActive(!enabled);
}
