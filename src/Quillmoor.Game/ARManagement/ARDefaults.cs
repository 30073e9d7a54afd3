using Quillmoor.ARManagement;

namespace Quillmoor.InputProcessing;

/// <summary>The authored first-visit AR choice per scene type.</summary>
public sealed class ARDefaults
{
    public List<ARDefaultsItem> defaults = [];

    /// <summary>The first matching item's value; AR on when no item names the scene type.</summary>
    public bool GetDefaultValue(ARSceneType sceneType)
    {
        foreach (var item in defaults)
        {
            if (item.sceneType == sceneType)
            {
                return item.arValue;
            }
        }

        return true;
    }
}
