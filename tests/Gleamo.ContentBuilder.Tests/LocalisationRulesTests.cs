/*
 * Checks the language tables and voice clips against what the content refers to. UsedKeys gathers
 * the text keys from the records and adds the fixed ones, and the theories run once per configured
 * language, using its file name to find both the table and the voice folder. WavHeader supplies
 * the format and length of each clip.
 */
using Gleamo.ContentBuilder.Content;

namespace Gleamo.ContentBuilder.Tests;

/// <summary>Every text and voice line the content asks for exists in every configured language.</summary>
public sealed class LocalisationRulesTests
{
    private static ContentSet Content => RepositoryContent.Content;

    /// <summary>
    /// Holds file names, not language IDs, because Tables and the voice folders are looked up by
    /// them.
    /// </summary>
    public static TheoryData<string> Languages => [.. RepositoryContent.Content.Languages.Languages.Select(l => l.Filename)];

    private static IEnumerable<string> UsedKeys()
    {
        foreach (var z in Content.Zumis)
        {
            // Name and Description in the records are keys into the language tables, not the text
            // to show.
            yield return z.Name;
            yield return z.Description;
            // An empty TalkClip means the Zumi says nothing, so neither a text nor a sound file is
            // demanded for it.
            if (z.TalkClip.Length > 0)
            {
                yield return "Voices:" + z.TalkClip;
            }
        }

        foreach (var s in Content.Skills)
        {
            yield return s.Name;
            yield return s.Description;
        }

        foreach (var c in Content.Classes.Classes)
        {
            yield return c.Name;
        }

        foreach (var b in Content.Bins.Icons)
        {
            yield return b.Name;
        }

        yield return "Save:SavedToGallery";
        yield return "Share:GameShareText";
        yield return "Share:EarthShareText";
        yield return "Share:FullEarthShareText";
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_used_key_has_a_text(string language)
    {
        var table = Content.Tables[language];
        // A key with an empty text counts as missing, just like an absent one.
        var missing = UsedKeys().Where(k => !table.Texts.TryGetValue(k, out var text) || text.Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void All_tables_hold_the_same_keys()
    {
        var first = Content.Tables.Values.First().Texts.Keys.Order(StringComparer.Ordinal).ToList();
        // Comparing each table with the first is enough to make them all equal; sorting removes
        // the influence of line order.
        Assert.All(Content.Tables.Values, t => Assert.Equal(first, t.Texts.Keys.Order(StringComparer.Ordinal)));
    }

    [Theory]
    [InlineData("Share:GameShareText")]
    [InlineData("Share:EarthShareText")]
    [InlineData("Share:FullEarthShareText")]
    public void Share_texts_carry_the_link_placeholder(string key)
    {
        // Looks the key up directly, so a table without it fails here with an exception.
        Assert.All(Content.Tables.Values, t => Assert.Contains("{0}", t.Texts[key], StringComparison.Ordinal));
    }

    [Fact]
    public void Languages_config_names_a_configured_default_and_the_ua_fallback()
    {
        var config = Content.Languages;
        // The default is matched by ID but the audio fallback by file name, so the two settings
        // cannot be swapped.
        Assert.Contains(config.Languages, l => l.ID == config.DefaultLanguage);
        Assert.Equal("ua", config.FallbackAudioFilename);
        Assert.Contains(config.Languages, l => l.Filename == config.FallbackAudioFilename);
        Assert.Contains(config.Languages, l => l.ID == "Ukrainian");
        // At least one character from the Cyrillic block must appear, which a table filled only
        // with Latin text would fail.
        Assert.Contains(Content.Tables["ua"].Texts.Values, t => t.Any(c => c is >= '\u0400' and <= '\u04FF'));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_talk_clip_is_a_small_mono_16_bit_wav(string language)
    {
        foreach (var zumi in Content.Zumis.Where(z => z.TalkClip.Length > 0))
        {
            var file = Path.Combine(Content.Root, ContentPaths.Voices, language, zumi.TalkClip + ContentPaths.VoiceExtension);
            Assert.True(File.Exists(file), file);
            var header = WavHeader.Read(file);
            Assert.Equal(1, header.Channels);
            Assert.Equal(16, header.BitsPerSample);
            Assert.Contains(header.SampleRate, new[] { 16000, 22050 });
            Assert.InRange(header.Seconds, 0.5, 8);
        }
    }

    [Fact]
    public void Voice_clips_stay_well_under_three_megabytes()
    {
        // Sums the clips of all languages. At 16-bit mono and 22050 Hz a second takes 44100 bytes,
        // so the limit leaves room for about 59 seconds altogether.
        var total = Directory.GetFiles(Path.Combine(Content.Root, ContentPaths.Voices), "*.wav", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The lower bound of 1 makes an empty voice folder fail.
        Assert.InRange(total, 1, 2_600_000);
    }
}
