/*
 * Checks how the table linking card images to Zumis is read from JSON, from good links through
 * malformed ones to a file that is missing or broken. Read takes parsed JSON and a lookup by id
 * and throws on a malformed link, while FromFile logs an error and returns an empty table. ById
 * stands in for the catalogue and knows a single Zumi, so any other id counts as unknown.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Logging;
using Quillmoor.ImageTargets;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.ImageTargets;

public sealed class DatabaseLinkerTests : GameTestBase
{
    private static readonly ZumiConfig Owl = new() { id = "owl" };

    private static ZumiConfig? ById(string id) => id == Owl.id ? Owl : null;

    [Fact]
    public void Links_keep_their_order_and_flags_and_a_link_to_an_unknown_zumi_stays_without_one_with_a_warning()
    {
        var linker = DatabaseLinker.Read(ConfigJson.ParseObject("""
            { "links": [
              { "imageName": "Owl", "zumi": "owl" },
              { "imageName": "OwlColoring", "zumi": "owl", "usedByColoring": true },
              { "imageName": "Ghost", "zumi": "ghost", "usedByColoring": false } ] }
            """), ById);

        // The first link has no usedByColoring and reads as false. The ghost link keeps its place
        // with a null Zumi, so an unknown id costs a warning but not the entry.
        Assert.Equal(
            [("Owl", Owl, false), ("OwlColoring", Owl, true), ("Ghost", null, false)],
            linker.links.Select(l => (l.imageName, l.zumiConfig, l.usedByColoring)));
        Assert.True(LogSink.Contains(LogLevel.Warning, "Card 'Ghost' links to the unknown Zumi 'ghost'."));
    }

    /// <summary>
    /// One case has a string where a boolean belongs, the other a number where a link object
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "links": [ { "imageName": "Owl", "zumi": "owl", "usedByColoring": "yes" } ] }""")]
    [InlineData("""{ "links": [ 7 ] }""")]
    public void A_malformed_link_is_refused(string json) =>
        Assert.Throws<ConfigFormatException>(() => DatabaseLinker.Read(ConfigJson.ParseObject(json), ById));

    /// <summary>
    /// With null the file is never written, which gives the error for a file that cannot be read.
    /// The other case is valid JSON whose links value is a number, not a list.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"links\": 5 }", "is unreadable")]
    public void A_missing_or_broken_built_in_file_gives_an_empty_table_and_an_error(string? json, string error)
    {
        using var folder = new TempFolder();
        var file = folder.File("DatabaseLinker.json");
        if (json is not null)
        {
            File.WriteAllText(file, json);
        }

        var linker = DatabaseLinker.FromFile(file);

        Assert.Empty(linker.links);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(error, StringComparison.Ordinal));
    }
}
