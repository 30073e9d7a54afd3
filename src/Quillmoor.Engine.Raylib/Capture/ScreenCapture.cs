using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Raylib.Capture;

/// <summary>Saves what the window shows. Call after drawing and before the frame is presented.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the whole window to a PNG; logs and returns false when the file cannot be written.</summary>
    public static bool SaveWindow(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // The screen read sees only flushed drawing.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, path))
            {
                Log.Error($"Screenshot could not be written to {path}");
                return false;
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }

        Log.Info($"Screenshot saved to {path}");
        return true;
    }
}
