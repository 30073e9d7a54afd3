/*
 * Checks how a downloaded JSON document overwrites the built-in game config and skill records, and
 * that start-up completes even when the download or the document fails. A test first sets what
 * will be served, then calls Start, which loads the first scene and steps frames until the loader
 * is done. Results are read from the registered GameConfig, the skill resources and the log. Most
 * documents grow out of the builder's own output, so only the parts under test differ.
 */
using System.Text.Json.Nodes;
using Quillmoor.Backend;
using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Backend.Requests;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Tests.Backend;

public sealed class ConfigLoaderTests : GameTestBase
{
    [Fact]
    public void A_served_document_replaces_the_numbers_of_the_config_and_of_the_named_skills_only()
    {
        Content.WriteConfig(Document(gameDuration: 45, skills: """[{"id":"freeze","points":7,"duration":2},{"id":"nobody","points":1}]"""));

        var loader = Start();

        Assert.True(loader.FinishedLoading());
        Assert.Equal(45, DependencyManager.Require<GameConfig>().gameDuration);
        Assert.Equal((7f, 2f), SkillNumbers("freeze"));
        // A skill that the document does not name keeps its built-in numbers.
        Assert.Equal((100f, 7f), SkillNumbers("double"));
        // An unknown id is skipped without a warning or error; an info line would be accepted.
        Assert.DoesNotContain(LogSink.Entries, e => e.Level != LogLevel.Info && e.Message.Contains("nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void Empty_skills_still_apply_the_game_config()
    {
        Content.WriteConfig(Document(gameDuration: 30, skills: "[]"));
        Start();
        Assert.Equal(30, DependencyManager.Require<GameConfig>().gameDuration);
        // An empty list is no failure: the skills stay as built in while the duration above is
        // still applied.
        Assert.Equal((120f, 5f), SkillNumbers("freeze"));
    }

    [Fact]
    public void A_document_without_game_config_is_applied_up_to_the_gap_and_start_up_goes_on()
    {
        Content.WriteConfig("""{"skills":[{"id":"freeze","points":9,"duration":1}]}""");
        var loader = Start();
        Assert.True(loader.FinishedLoading());
        // Skills are applied before the missing section is noticed and are not rolled back, while
        // the duration keeps its built-in 60.
        Assert.Equal((9f, 1f), SkillNumbers("freeze"));
        Assert.Equal(60, DependencyManager.Require<GameConfig>().gameDuration);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"gameConfig\" is missing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(500, "HTTP/1.1 500 Status")]
    [InlineData(404, "HTTP/1.1 404 Status")]
    public void A_server_error_logs_the_failure_once_keeps_the_built_in_values_and_start_up_goes_on(int status, string error)
    {
        // The body is valid JSON, so it is the status alone that makes the download fail.
        using var server = new LoopbackServer(LoopbackServer.Status(status, "{}"));
        ContentHost.UseHost(server.BaseAddress.AbsoluteUri);

        var loader = Start();

        Assert.True(loader.FinishedLoading());
        Assert.Equal(60, DependencyManager.Require<GameConfig>().gameDuration);
        // This matches by prefix, so a second report with a different ending would fail the test
        // too.
        Assert.Single(LogSink.Entries, e => e.Message.StartsWith(ConfigLoader.DOWNLOAD_ERROR, StringComparison.Ordinal));
        Assert.Contains(LogSink.Entries, e => e is { Level: LogLevel.Error } && e.Message == ConfigLoader.DOWNLOAD_ERROR + error);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_as_a_failed_download()
    {
        // Two hanging answers are queued, so a second request would be left waiting as well.
        using var server = new LoopbackServer(LoopbackServer.Hang(), LoopbackServer.Hang());
        ContentHost.UseHost(server.BaseAddress.AbsoluteUri);
        // A limit of 0.3 seconds keeps the real waiting time of the test short.
        WebRequests.Settings = new NetworkSettings { requestTimeoutSeconds = 0.3 };

        var loader = Start();

        Assert.True(loader.FinishedLoading());
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(ConfigLoader.DOWNLOAD_ERROR + "Request timeout", StringComparison.Ordinal));
        Assert.Equal(60, DependencyManager.Require<GameConfig>().gameDuration);
    }

    [Fact]
    public void The_document_written_from_the_built_in_records_reads_back_onto_them_unchanged()
    {
        var builder = DependencyManager.Require<GlobalConfigBuilder>();
        var written = builder.GetConfigJson();
        Assert.DoesNotContain("\n", written, StringComparison.Ordinal);

        // Moved away from 60 first, so that the 60 checked below can only come from reading the
        // document back.
        DependencyManager.Require<GameConfig>().gameDuration = 1;
        builder.ReadJson(written);

        Assert.Equal(60, DependencyManager.Require<GameConfig>().gameDuration);
        Assert.Equal(4, JsonNode.Parse(written)!["skills"]!.AsArray().Count);
    }

    /// <summary>
    /// Content, server and network settings must be in place before this call, because loading the
    /// scene starts the download.
    /// </summary>
    private ConfigLoader Start()
    {
        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        var loader = DependencyManager.Require<ConfigLoader>();
        Frames.StepUntil(Host, loader.FinishedLoading);
        return loader;
    }

    private (float Points, float Duration) SkillNumbers(string id)
    {
        // Looks the skill up in the resources again, which works because the loader writes into
        // those same records. Single throws if the id is missing or appears twice.
        var skill = Host.Resources.LoadAll<SkillConfig>(GlobalConfig.SKILLS_PATH).Single(s => s.id == id);
        return (skill.points, skill.duration);
    }

    /// <summary>
    /// Starts from the builder's complete document and swaps two parts. The skills array is
    /// replaced as a whole, so skills not passed in are absent from the result, and the text must
    /// itself be valid JSON.
    /// </summary>
    private string Document(float gameDuration, string skills)
    {
        var json = JsonNode.Parse(DependencyManager.Require<GlobalConfigBuilder>().GetConfigJson())!.AsObject();
        json["gameConfig"]!["gameDuration"] = gameDuration;
        json["skills"] = JsonNode.Parse(skills);
        return json.ToJsonString();
    }
}
