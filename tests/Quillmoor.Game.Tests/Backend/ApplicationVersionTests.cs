/*
 * Checks how the version JSON in the data folder becomes a build number, a version string and a
 * label. ApplicationVersion reads the file when constructed, so tests write or delete the file
 * first and then create the object.
 */
using Quillmoor.Backend;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Tests.Backend;

public sealed class ApplicationVersionTests : GameTestBase
{
    /// <summary>
    /// Revision 0 and an absent revision both yield int.MaxValue as the build number, while the
    /// full string still prints the plain 0. Other absent fields read as 0 too.
    /// </summary>
    [Theory]
    [InlineData("""{"major":1,"minor":2,"build":3,"revision":41}""", 41, "1.2.3.41")]
    [InlineData("""{"major":1,"minor":2,"build":3,"revision":0}""", int.MaxValue, "1.2.3.0")]
    [InlineData("""{"major":1}""", int.MaxValue, "1.0.0.0")]
    public void The_build_number_is_the_revision_or_the_largest_integer_without_one(string json, int buildNumber, string full)
    {
        Content.WriteVersion(json);

        var version = new ApplicationVersion();

        Assert.Equal(buildNumber, version.GetBuildNumber());
        Assert.Equal(full, version.GetFullVersionString());
    }

    [Fact]
    public void The_fields_are_read_by_name_and_a_missing_file_leaves_zeros_with_an_error()
    {
        var version = new ApplicationVersion();
        Assert.Equal(("test", "bundles"), (version.environment, version.GetBundlesURL()));

        File.Delete(Path.Combine(Content.DataFolder, ApplicationVersion.VERSION_JSON_FILE_NAME));
        var missing = new ApplicationVersion();

        Assert.Equal(int.MaxValue, missing.GetBuildNumber());
        Assert.Equal(string.Empty, missing.GetBundlesURL());
        // Exactly one error also shows that the earlier read of the existing file logged none.
        Assert.Equal(1, LogSink.Count(LogLevel.Error));
    }

    [Fact]
    public void The_version_label_shows_the_build_number_and_the_platform()
    {
        Content.WriteVersion("""{"major":1,"revision":0}""");
        DependencyManager.Initialize();
        var obj = Host.CreateObject("Version");
        var label = obj.AddComponent<Label>();
        obj.AddComponent<VersionLabel>();

        // No frame is stepped, so the text must be set while VersionLabel is being added, which
        // needs the Label to be there already.
        Assert.Equal($"ver. 2147483647 {Host.Device.PlatformName}", label.Text);
    }
}
