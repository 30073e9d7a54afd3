/*
 * Turns bin notifications into lines such as "Glass catch", which lets tests compare the order of
 * bin feedback with the game's own events; it needs a TrashBin on the same object.
 */
using Quillmoor.Engine.Core;
using Quillmoor.GameManagement.GarbageManagement;

namespace Quillmoor.Tests.GameManagement;

/// <summary>A bin feedback that writes every notification into the table's shared log.</summary>
internal sealed class FeedbackRecorder : Component, ITrashBinBehaviour
{
    public List<string> Log { get; set; } = [];

    private string Bin => GetComponent<TrashBin>()!.trashBinType.ToString();

    public void OnCatch() => Log.Add($"{Bin} catch");

    /// <summary>
    /// The count is read while the bin notifies, and it already includes the piece that has just
    /// landed.
    /// </summary>
    public void OnHit() => Log.Add($"{Bin} hit {GetComponent<TrashBin>()!.currentCount}");

    public void OnOneSpaceLeft() => Log.Add($"{Bin} one left");

    public void OnMiss() => Log.Add($"{Bin} miss");

    public void OnSwap() => Log.Add($"{Bin} swap");

    public void OnShowHint() => Log.Add($"{Bin} show hint");

    public void OnHideHint() => Log.Add($"{Bin} hide hint");
}
