using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.ImageTargets;
using Quillmoor.Tools;

namespace Quillmoor.GameManagement;

/// <summary>Stands the game's Zumi on the table, and at its after-game place once the game is over.</summary>
public sealed class ZumiSpawnBehaviour : Component, IGameBehaviour
{
    private ObjectTemplate? madeFrom;

    public Transform? zumiPoint { get; set; }

    public Transform? zumiGameOverPoint { get; set; }

    /// <summary>Kept between games and moved; made anew only when a game brings another model.</summary>
    public SceneObject? currentZumi { get; private set; }

    public void StartGame(ImageZumiLink zumiLink)
    {
        if (zumiPoint is null || zumiLink.zumiConfig is not { } zumi)
        {
            return;
        }

        var template = zumiLink.usedByColoring ? zumi.coloringTemplate : zumi.template;
        if (template is null)
        {
            return;
        }

        // A game started from another card must not show the previous card's Zumi.
        if (currentZumi is null || madeFrom != template)
        {
            Host.Destroy(currentZumi);
            currentZumi = Host.Instantiate(template, zumiPoint);
            madeFrom = template;
        }

        GameTools.SetLayerRecursively(currentZumi, zumiPoint.SceneObject.Layer);
        Place(currentZumi, zumiPoint);
    }

    public void StopGame()
    {
        if (currentZumi is not null && zumiGameOverPoint is not null)
        {
            Place(currentZumi, zumiGameOverPoint);
        }
    }

    private static void Place(SceneObject zumi, Transform point)
    {
        zumi.Transform.SetParent(point);
        zumi.Transform.LocalPosition = Vector3.Zero;
        zumi.Transform.LocalRotation = Quaternion.Identity;
    }
}
