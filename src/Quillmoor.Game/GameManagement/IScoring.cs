namespace Quillmoor.GameManagement;

/// <summary>Something that stores a finished game's results; the lifecycle owner saves each in turn.</summary>
public interface IScoring
{
    void SaveScore();
}
