/*
 * Maps layer names to indices 0 to 31 and builds or tests masks holding one bit per layer.
 */
namespace Quillmoor.Engine.Core;

/// <summary>The 32 named render layers; masks are bit sets of layer indices.</summary>
public sealed class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    /// <summary>
    /// All 32 bits are set in -1, so Contains accepts every layer.
    /// </summary>
    public const int Everything = -1;

    private readonly string?[] names = new string?[32];

    public Layers()
    {
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
    }

    public void Define(int index, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 31);
        names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public string LayerToName(int index) => index is >= 0 and < 32 ? names[index] ?? string.Empty : string.Empty;

    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var i = NameToLayer(n);
            // Unknown names add no bit; with the default names, "Water" and "UI" give 16 | 32 =
            // 48.
            if (i >= 0)
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    /// <summary>
    /// The shift uses only the low five bits of layer, so 32 would test bit 0.
    /// </summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
