using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.LocalizationManagement;
using Quillmoor.Zumis;

namespace Quillmoor.InputProcessing;

/// <summary>One row of the class table: a class's icon, name, surroundings, card background and sort rank.</summary>
public sealed class ZumiClassItem
{
    public ZumiClass zumiClass;
    public Texture2D? icon;
    public string name = string.Empty;
    public ObjectTemplate? background;
    public Texture2D? uiBackground;
    public int sortPriority;

    /// <summary>The class name in the current language.</summary>
    public string Name => Localization.Localize(name, false);
}
