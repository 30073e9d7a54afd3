using Quillmoor.Engine.Core;

namespace Quillmoor.Tools;

public static class GameTools
{
    /// <summary>Puts the object and, depth first, every descendant on <paramref name="layer"/>; a missing object is ignored.</summary>
    public static void SetLayerRecursively(SceneObject? obj, int layer)
    {
        if (obj is null)
        {
            return;
        }

        obj.Layer = layer;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetLayerRecursively(children[i].SceneObject, layer);
        }
    }
}
