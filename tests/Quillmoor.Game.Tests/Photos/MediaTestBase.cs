using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Game.Tests.ImageTargets;
using Quillmoor.Media;
using Quillmoor.Tests;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.Photos;

/// <summary>
/// The real scan scene with Puffwing's card in view and photo mode on; pictures, videos and
/// shared files go to temporary folders. <paramref name="recorderProgram"/> replaces ffmpeg.
/// </summary>
public abstract class MediaTestBase : GameTestBase, IDisposable
{
    private readonly TempFolder folders = new();

    protected MediaTestBase(string? recorderProgram = null)
    {
        MediaPlatform.UsePicturesFolder(folders.File("Pictures"));
        MediaPlatform.UseShareFolder(folders.File("share"));
        MediaPlatform.UseRecorderProgram(recorderProgram);
        Scan = new ScanSceneFixture(Host, Content);
        Media = DependencyManager.Require<MediaManager>();
        Media.timeProvider = new LocalClock(new DateTime(2024, 2, 3, 14, 7, 9));
        Scan.Show("Puffwing");
        Scan.Screen.EnterPhotoMode();
        Panel = Scan.Screen.photoPanel!;
        Host.StepFrames(2);
    }

    internal ScanSceneFixture Scan { get; }

    protected MediaManager Media { get; }

    protected MediaPanel Panel { get; }

    protected string Album => Path.Combine(folders.File("Pictures"), MediaManager.ZUMIS_GALLERY_FOLDER);

    protected string[] Saved(string pattern) => Directory.Exists(Album) ? Directory.GetFiles(Album, pattern) : [];

    protected bool Logged(LogLevel level, string part) =>
        LogSink.Entries.Any(e => e.Level == level && e.Message.Contains(part, StringComparison.Ordinal));

    protected void Seconds(float seconds) => Scan.Seconds(seconds);

    // Re-implemented so the runner's dispose also removes the test's folders.
    void IDisposable.Dispose()
    {
        Dispose();
        folders.Dispose();
    }
}
