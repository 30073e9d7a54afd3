/*
 * Keeps one stored flag for each tutorial; the queries read the store afresh, and finishing twice
 * leaves the flag true.
 */
namespace Quillmoor.Tutorial;

/// <summary>Whether the game and the Earth tutorials have been completed, kept in the preference store.</summary>
public static class TutorialController
{
    /// <summary>
    /// Both keys name saved values, so changing one makes players who finished that tutorial count
    /// as new.
    /// </summary>
    public const string FINISHED_GAME_TUTORIAL = "FinishedGameTutorial";
    public const string FINISHED_EARTH_TUTORIAL = "FinishedEarthTutorial";

    public static bool HasFinishedGameTutorial() => PlayerPreferencesExtended.GetBool(FINISHED_GAME_TUTORIAL);

    public static void FinishGameTutorial() => Finish(FINISHED_GAME_TUTORIAL);

    public static bool HasFinishedEarthTutorial() => PlayerPreferencesExtended.GetBool(FINISHED_EARTH_TUTORIAL);

    public static void FinishEarthTutorial() => Finish(FINISHED_EARTH_TUTORIAL);

    private static void Finish(string key)
    {
        PlayerPreferencesExtended.SetBool(key, true);
        PlayerPreferencesExtended.Store();
    }
}
