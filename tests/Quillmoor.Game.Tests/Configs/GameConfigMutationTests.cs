/*
 * Feeds damaged documents to the configuration reader and compares the outcome with an independent
 * model of its rules. The main test takes one complete document, damages its text or tree, and
 * hands each result to Check. Check parses the text itself, works out how far reading should have
 * come, and expects every value up to that point applied and later ones at their defaults.
 * NumberKeys and Nested supply the order for this, so they have to follow the order in which
 * GameConfig reads its fields. A second test runs the files of a JSON parsing suite, which must
 * all be refused without changing a value.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmoor.Configs;

namespace Quillmoor.Game.Tests.Configs;

/// <summary>
/// Damaged documents: whatever the damage, reading raises only <see cref="ConfigFormatException"/>,
/// the fields before the damage are applied by the document's rules, and nothing after it is.
/// </summary>
public sealed class GameConfigMutationTests
{
    private const int Documents = 3000;

    /// <summary>
    /// The position in this array is the measure of progress in Check, so a key out of reading
    /// order would move the expected stopping point.
    /// </summary>
    private static readonly string[] NumberKeys =
    [
        GameConfig.Keys.GAME_DURATION, GameConfig.Keys.INTERACTION_HELP_TIMER, GameConfig.Keys.POINTS_PER_HIT,
        GameConfig.Keys.TUTORIAL_SEEDS_AMOUNT, GameConfig.Keys.TIME_DECREASE_ON_MISS, GameConfig.Keys.MAX_PLANTED_SEEDS,
        GameConfig.Keys.PLANT_SPEED, GameConfig.Keys.SCENE_LOADING_SCREEN_MIN_TIME, GameConfig.Keys.GAME_LOADING_SCREEN_MIN_TIME,
        GameConfig.Keys.LOAD_SCENE_DELAY, GameConfig.Keys.AR_SWITCH_DELAY_TIME,
    ];

    /// <summary>
    /// These are rounded and checked against the int range; the other numbers are narrowed to
    /// float.
    /// </summary>
    private static readonly HashSet<string> IntegerKeys =
        [GameConfig.Keys.POINTS_PER_HIT, GameConfig.Keys.TUTORIAL_SEEDS_AMOUNT, GameConfig.Keys.MAX_PLANTED_SEEDS];

    /// <summary>
    /// Read applies one object to the given configuration and returns the resulting text, or null
    /// when the object is refused. Write gives the same text form, so both sides can be compared as
    /// strings.
    /// </summary>
    private static readonly (string Key, Func<GameConfig, JsonObject, string?> Read, Func<GameConfig, string> Write)[] Nested =
    [
        (GameConfig.Keys.GARBAGE_CONFIG, (c, j) => Run(j, x => c.garbageConfig.FromJson(x), () => c.garbageConfig.ToJson), c => Text(c.garbageConfig.ToJson)),
        (GameConfig.Keys.SWIPE_CONFIG, (c, j) => Run(j, x => c.swipeConfig.FromJson(x), () => c.swipeConfig.ToJson), c => Text(c.swipeConfig.ToJson)),
        (GameConfig.Keys.MOVE_CONFIG, (c, j) => Run(j, x => c.moveConfig.FromJson(x), () => c.moveConfig.ToJson), c => Text(c.moveConfig.ToJson)),
        (GameConfig.Keys.COMBO_CONFIG, (c, j) => Run(j, x => c.comboConfig.FromJson(x), () => c.comboConfig.ToJson), c => Text(c.comboConfig.ToJson)),
        (GameConfig.Keys.SHARE_CONFIG, (c, j) => Run(j, x => c.shareConfig.FromJson(x), () => c.shareConfig.ToJson), c => Text(c.shareConfig.ToJson)),
        (GameConfig.Keys.TOTAL_SEEDS_CONFIG, (c, j) => Run(j, x => c.totalSeedsConfig.FromJson(x), () => c.totalSeedsConfig.ToJson), c => Text(c.totalSeedsConfig.ToJson)),
    ];

    [Fact]
    public void Mutated_documents_raise_only_the_format_exception_and_stop_exactly_at_the_damage()
    {
        var complete = new JsonObject { ["gameConfig"] = ConfigFixture.CompleteGameConfig() }.ToJsonString();
        // The fixed seed makes document n the same on each run, so a number in a failure message
        // can be reproduced.
        var mutator = new DocumentMutator(seed: 1223);
        for (var n = 0; n < Documents; n++)
        {
            var text = complete;
            // About a quarter of the documents are damaged as text and may no longer parse; the
            // others get one to three tree mutations and remain well-formed JSON.
            if (mutator.Next(4) == 0)
            {
                text = mutator.MutateText(text);
            }
            else
            {
                var tree = JsonNode.Parse(text)!;
                for (var m = 1 + mutator.Next(3); m > 0; m--)
                {
                    mutator.MutateTree(tree);
                }

                text = tree.ToJsonString();
            }

            Check(text, $"document {n}: {text}");
        }
    }

    [Fact]
    public void Every_file_of_the_json_parsing_suite_is_refused_and_the_built_in_values_stay()
    {
        var builtIn = ConfigFixture.Write(ConfigFixture.LoadShipped());
        foreach (var file in SharedTestData.JsonSuiteFiles())
        {
            // Loaded anew for each file, so that values applied from one file could not hide or
            // cause a failure in the next.
            var config = ConfigFixture.LoadShipped();

            var e = Record.Exception(() => config.FromJson(ConfigJson.RequireObject(ConfigJson.ParseObject(File.ReadAllText(file)), "gameConfig")));

            Assert.True(e is ConfigFormatException, $"{Path.GetFileName(file)}: {e?.GetType().Name ?? "applied"}");
            Assert.Equal(builtIn, ConfigFixture.Write(config));
        }
    }

    /// <summary>
    /// Error, applied values and untouched values are all derived from the text alone, so an
    /// undamaged document passes too: it must simply be applied in full.
    /// </summary>
    private static void Check(string text, string because)
    {
        var config = new GameConfig();
        var untouched = new GameConfig();
        var error = Record.Exception(() => config.FromJson(ConfigJson.RequireObject(ConfigJson.ParseObject(text), "gameConfig")));
        Assert.True(error is null or ConfigFormatException, $"{because}\n{error}");

        // Without a usable gameConfig object there must be an error, and the whole record must
        // still equal a new one.
        if (!TryParse(text, out var json))
        {
            Assert.NotNull(error);
            Assert.Equal(ConfigFixture.Write(untouched), ConfigFixture.Write(config));
            return;
        }

        // The numbers, in order, up to the first that cannot be applied.
        var applied = 0;
        // On leaving the loop, applied is the index of the first bad number. If the help timer at
        // index 1 is a text, it is 1: the duration must be set and indexes 1 to 10 must be
        // untouched.
        for (; applied < NumberKeys.Length; applied++)
        {
            var key = NumberKeys[applied];
            if (!TryExpected(json, key, out var expected))
            {
                break;
            }

            // Exact comparison is sound because TryExpected has already rounded or narrowed the
            // value as the field's type requires.
            Assert.True(expected == FieldValue(config, key), $"{because}\n\"{key}\" should be {expected}, is {FieldValue(config, key)}");
        }

        for (var i = applied; i < NumberKeys.Length; i++)
        {
            Assert.True(FieldValue(untouched, NumberKeys[i]) == FieldValue(config, NumberKeys[i]), $"{because}\n\"{NumberKeys[i]}\" was applied past the damage");
        }

        // Then the nested records: each read on its own tells where reading must stop.
        var failedAt = applied < NumberKeys.Length ? 0 : Nested.Length;
        // Skipped when a number was bad, because the nested records are read after the numbers.
        for (var i = 0; applied == NumberKeys.Length && i < Nested.Length; i++)
        {
            // A new configuration per record keeps the others from influencing what this one
            // reads.
            var alone = new GameConfig();
            var expected = json[Nested[i].Key] is JsonObject obj ? Nested[i].Read(alone, obj) : null;
            if (expected is null)
            {
                failedAt = i;
                break;
            }

            Assert.Equal(expected, Nested[i].Write(config));
        }

        // Starts one past the failure, since the failing record itself may have been partly
        // applied. With failedAt 2, records 3 to 5 are compared; with no failure the loop does not
        // run.
        for (var i = failedAt + 1; i < Nested.Length; i++)
        {
            Assert.True(Nested[i].Write(untouched) == Nested[i].Write(config), $"{because}\n\"{Nested[i].Key}\" was applied past the damage");
        }

        // Holds in both directions: complete reading must raise nothing, and any stop found above
        // must have raised an error.
        Assert.Equal(applied == NumberKeys.Length && failedAt == Nested.Length, error is null);
    }

    private static bool TryParse(string text, out JsonObject gameConfig)
    {
        gameConfig = [];
        try
        {
            // Duplicate property names count as damage here, although JsonNode would accept them
            // in some cases without this option.
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) is JsonObject { } root &&
                root["gameConfig"] is JsonObject obj)
            {
                gameConfig = obj;
                // Writing the object out goes through all of its content, so a fault that surfaces
                // only then is also treated as unparsable.
                _ = gameConfig.ToJsonString();
                return true;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }

        return false;
    }

    /// <summary>The document's rule for one number: missing or null is 0, integers round half to even, out of range is damage.</summary>
    private static bool TryExpected(JsonObject json, string key, out double expected)
    {
        expected = 0;
        // The indexer gives null both for a missing key and for a JSON null, so the two share one
        // rule.
        var node = json[key];
        if (node is null)
        {
            return true;
        }

        if (node.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }

        // Parsing -1e400 gives negative infinity and does not throw, which is why finiteness is
        // tested afterwards.
        var value = double.Parse(node.ToJsonString(), CultureInfo.InvariantCulture);
        if (IntegerKeys.Contains(key))
        {
            expected = Math.Round(value, MidpointRounding.ToEven);
            // 2.5 becomes 2 and is accepted; 3000000000 is finite but above 2147483647, so it is
            // damage.
            return double.IsFinite(value) && expected is >= int.MinValue and <= int.MaxValue;
        }

        expected = (float)value;
        // Tested after narrowing: 1e308 is a finite double but becomes infinite as a float.
        return float.IsFinite((float)value);
    }

    // The fields are named after their keys.
    private static double FieldValue(GameConfig config, string key) =>
        Convert.ToDouble(typeof(GameConfig).GetField(key)!.GetValue(config), CultureInfo.InvariantCulture);

    // Lambdas, not method groups: a method group of the struct MoveConfig would bind a copy.
    private static string? Run(JsonObject json, Action<JsonObject> read, Func<Action<JsonObject>> write)
    {
        try
        {
            read(json);
        }
        catch (ConfigFormatException)
        {
            return null;
        }

        // The writer is fetched only after reading, so that for a struct it is bound to the values
        // just read and not to a copy of the earlier ones.
        return Text(write());
    }

    private static string Text(Action<JsonObject> write)
    {
        var json = new JsonObject();
        write(json);
        return json.ToJsonString();
    }
}
