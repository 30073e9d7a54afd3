namespace Quillmoor.ARManagement;

/// <summary>The scenes that can run with or without AR; the choice is remembered per value.</summary>
public enum ARSceneType
{
    Game = 0,
    GreenEarth = 1,
}
