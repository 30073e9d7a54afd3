using Quillmoor.Engine.Core;
using Quillmoor.Platform;

namespace Quillmoor.Media;

/// <summary>
/// Where pictures and videos go on this machine and which encoder records: the user's pictures
/// folder, a folder for files handed to the share dialog, and the ffmpeg program. The game's
/// start-up sets them from its folders; tests point them at temporary ones.
/// </summary>
public static class MediaPlatform
{
    private const string ShareSubfolder = "share";

    private static string? picturesFolder;
    private static string? shareFolder;
    private static string? recorderProgram;

    static MediaPlatform()
    {
        EngineStatics.RegisterReset(Reset);
    }

    /// <summary>The folder that holds the gallery's albums.</summary>
    public static string PicturesFolder => picturesFolder ??= GameFolders.Default().Pictures;

    /// <summary>Where a picture is written for the share dialog.</summary>
    public static string ShareFolder => shareFolder ??= Path.Combine(GameFolders.Default().Cache, ShareSubfolder);

    /// <summary>The ffmpeg to record with; null for the one of the media settings.</summary>
    public static string? RecorderProgram => recorderProgram;

    public static void UseFolders(GameFolders folders)
    {
        picturesFolder = folders.Pictures;
        shareFolder = Path.Combine(folders.Cache, ShareSubfolder);
    }

    public static void UsePicturesFolder(string folder) => picturesFolder = folder;

    public static void UseShareFolder(string folder) => shareFolder = folder;

    public static void UseRecorderProgram(string? program) => recorderProgram = program;

    private static void Reset()
    {
        picturesFolder = null;
        shareFolder = null;
        recorderProgram = null;
    }
}
