namespace Quillmoor.Tracking;

/// <summary>Recognises the cards of its active data sets in the camera picture.</summary>
public interface ICardTracker : ITracker
{
    IReadOnlyList<ICardDataSet> ActiveDataSets { get; }

    ICardDataSet CreateDataSet();

    /// <summary>False when the set is not loaded or belongs to another tracker.</summary>
    bool ActivateDataSet(ICardDataSet dataSet);

    bool DeactivateDataSet(ICardDataSet dataSet);
}
