namespace Quillmoor.Backend.GameConfigJson;

/// <summary>Work that must finish before the main scene loads.</summary>
public interface IDataLoader
{
    /// <summary>Starts the work.</summary>
    void Load();

    /// <summary>True once the work is done.</summary>
    bool FinishedLoading();
}
