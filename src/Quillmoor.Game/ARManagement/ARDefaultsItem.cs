using Quillmoor.ARManagement;

namespace Quillmoor.InputProcessing;

/// <summary>Whether a scene type starts with AR on before the player has chosen.</summary>
public record struct ARDefaultsItem(ARSceneType sceneType, bool arValue);
