using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Core;

public sealed partial class SceneObject
{
    private UiParts? uiParts;

    /// <summary>This object's interface components, looked up again only after its components change.</summary>
    internal UiParts UiParts
    {
        get
        {
            var parts = uiParts ??= new UiParts();
            if (parts.Version != componentsVersion)
            {
                parts.Collect(components, componentsVersion);
            }

            return parts;
        }
    }

    /// <summary>
    /// Interface objects sort their parts when their components change, not when first laid out,
    /// so an object shown for the first time in the middle of play allocates nothing.
    /// </summary>
    /// <summary>Whether the layout pass has met this object (or it has a rectangle), so its scale is a layout input.</summary>
    internal bool HasUiParts => uiParts is not null;

    /// <summary>Something moved, scaled or faded this object's subtree without changing a size laid out elsewhere.</summary>
    internal void InvalidateSubtreeLayout() => Host.UI.InvalidateSubtree(UiParts.Rect);

    private void ComponentsChanged(Component changed)
    {
        componentsVersion++;
        Host.UI.InvalidateLayout();
        if (uiParts is not null || changed is RectTransform)
        {
            (uiParts ??= new UiParts()).Collect(components, componentsVersion);
        }
    }
}
