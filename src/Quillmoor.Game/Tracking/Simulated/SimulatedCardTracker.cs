namespace Quillmoor.Tracking.Simulated;

/// <summary>The card tracker of the simulated layer: it holds the active data sets; its layer does the seeing.</summary>
public sealed class SimulatedCardTracker(string dataSetsFolder) : SimulatedTracker, ICardTracker
{
    private readonly List<ICardDataSet> active = [];

    /// <summary>Raised after a data set has been activated, so its targets get their scene objects.</summary>
    public event Action<ICardDataSet>? DataSetActivated;

    /// <summary>Raised after a data set has been deactivated or the tracker stopped: its cards are no longer seen.</summary>
    public event Action? SeeingChanged;

    public IReadOnlyList<ICardDataSet> ActiveDataSets => active;

    public ICardDataSet CreateDataSet() => new SimulatedDataSet(this, dataSetsFolder);

    public bool ActivateDataSet(ICardDataSet dataSet)
    {
        if (dataSet is not SimulatedDataSet { IsLoaded: true } own || own.Owner != this || active.Contains(dataSet))
        {
            return false;
        }

        active.Add(dataSet);
        DataSetActivated?.Invoke(dataSet);
        return true;
    }

    public bool DeactivateDataSet(ICardDataSet dataSet)
    {
        if (!active.Remove(dataSet))
        {
            return false;
        }

        SeeingChanged?.Invoke();
        return true;
    }

    public override void Stop()
    {
        base.Stop();
        SeeingChanged?.Invoke();
    }

    /// <summary>Whether a card of that name would be seen now: the tracker runs and an active set holds it.</summary>
    public bool Recognises(string targetName)
    {
        if (!IsActive)
        {
            return false;
        }

        for (var i = 0; i < active.Count; i++)
        {
            if (active[i].Contains(targetName))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets every data set, as a new scene starts with none.</summary>
    public void Clear()
    {
        active.Clear();
        base.Stop();
    }
}
