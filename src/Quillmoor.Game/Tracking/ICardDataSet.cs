namespace Quillmoor.Tracking;

/// <summary>A set of card pictures the card tracker can recognise once the set is loaded and active.</summary>
public interface ICardDataSet
{
    /// <summary>The name it was loaded from; empty before a successful load.</summary>
    string name { get; }

    bool IsLoaded { get; }

    IReadOnlyList<CardTargetInfo> targets { get; }

    /// <summary>Reads the set of that name; false when it cannot be read. A set loads once.</summary>
    bool Load(string dataSetName);

    bool Contains(string targetName);
}
