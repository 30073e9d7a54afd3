using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Core;

/// <summary>
/// Resets every static of the engine, and of any layer that registered a reset, so each test
/// starts from a clean process state.
/// </summary>
public static class EngineStatics
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset for statics that live outside the engine (the game's static events).</summary>
    public static void RegisterReset(Action reset)
    {
        if (!Resets.Contains(reset))
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Log.Reset();
        foreach (var reset in Resets.ToArray())
        {
            reset();
        }
    }
}
