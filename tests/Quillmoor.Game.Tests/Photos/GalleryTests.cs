/*
 * Checks where saved media ends up: how GallerySaver cleans album and file names, how the pictures
 * folder is chosen from the environment and the user-dirs file, and how the recording timer is
 * written. Files go to a temporary folder that belongs to one test case, since xUnit builds a new
 * instance per case and disposes it afterwards. Paths under /home and /srv are only compared as
 * text.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.Media;
using Quillmoor.Platform;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.Photos;

public sealed class GalleryTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Separators and control characters become underscores and leading dots go: ../../escape turns
    /// into .._.._escape and then _.._escape.png, which cannot climb out of the album. An image
    /// extension that is already there stays as written, and a name with nothing left, such as two
    /// dots, becomes Gleamo.png.
    /// </summary>
    [Theory]
    [InlineData("Zumi_01", "Zumi_01.png")]
    [InlineData("shot.PNG", "shot.PNG")]
    [InlineData("shot.jpeg", "shot.jpeg")]
    [InlineData("../../escape", "_.._escape.png")]
    [InlineData("a/b\\c:d", "a_b_c_d.png")]
    [InlineData("..", "Gleamo.png")]
    [InlineData("  .hidden ", "hidden.png")]
    [InlineData("tab\there", "tab_here.png")]
    public void Pictures_are_saved_as_png_under_a_plain_name_inside_the_album(string name, string file)
    {
        var gallery = new GallerySaver(folder.Path);

        var path = gallery.SaveImage(new Texture2D("p", 2, 2), "Gleamo", name);

        Assert.Equal(Path.Combine(folder.Path, "Gleamo", file), path);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_repeated_name_keeps_both_files_and_a_video_keeps_its_own_extension()
    {
        var gallery = new GallerySaver(folder.Path);
        var video = folder.File("take.mp4");
        File.WriteAllBytes(video, [1, 2, 3]);

        // The same source is saved twice, so the first save must leave it readable. The second
        // copy gets " (2)" before its extension instead of replacing the first.
        var first = gallery.SaveVideo(video, "../Gleamo", "Owl_01");
        var second = gallery.SaveVideo(video, "../Gleamo", "Owl_01");

        Assert.Equal(Path.Combine(folder.Path, "_Gleamo", "Owl_01.mp4"), first);
        Assert.Equal(Path.Combine(folder.Path, "_Gleamo", "Owl_01 (2).mp4"), second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(second));
    }

    /// <summary>
    /// A null result means the line names no usable folder: the bare home folder, another key, a
    /// commented line and a relative path are all refused.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/u/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"/srv/photos/\"", "/srv/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Old\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"relative\"", null)]
    public void The_pictures_line_of_user_dirs_names_the_folder(string line, string? folder) =>
        Assert.Equal(folder, UserDirs.Parse(line, "/home/u"));

    [Fact]
    public void The_pictures_folder_comes_from_the_environment_then_user_dirs_then_the_home_default()
    {
        var config = Directory.CreateDirectory(folder.File("config")).FullName;
        var environment = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["XDG_CONFIG_HOME"] = config };

        // The lookup is repeated as sources are added, from weakest to strongest: with neither
        // file nor variable the home default wins, then the file's line, then the variable.
        Assert.Equal("/home/u/Pictures", GameFolders.FromEnvironment(k => environment.GetValueOrDefault(k)).Pictures);
        File.WriteAllText(Path.Combine(config, UserDirs.FILE_NAME), "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal("/home/u/Bilder", GameFolders.FromEnvironment(k => environment.GetValueOrDefault(k)).Pictures);
        environment["XDG_PICTURES_DIR"] = "/srv/p";
        Assert.Equal("/srv/p", GameFolders.FromEnvironment(k => environment.GetValueOrDefault(k)).Pictures);
    }

    /// <summary>
    /// Fractions are cut rather than rounded, so 75.9 gives 01:15, and hours are dropped, so 3600
    /// starts again at 00:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(75f, "01:15")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "00:00")]
    public void The_timer_shows_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, MediaPanel.FormatTime(seconds));

    public void Dispose() => folder.Dispose();
}
