/*
 * Checks the content host build and the PNG reader behind its pictures. Two tests run
 * ContentHostBuild into a folder, point the static ContentHost at the result, load the first scene
 * and step frames until the main scene is active; one reads the host as a folder, the other
 * through nginx. The redirects must come before the scene load, because start-up reads its content
 * from them. The picture tests encode PNGs with the Png helper, so every row filter and a damaged
 * stream can be produced on demand.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Gleamo.ContentHost;
using Quillmoor.Backend;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tests.Backend;

public sealed class ContentHostBuildTests : GameTestBase
{

    [Fact]
    public void The_built_content_host_starts_the_game_with_every_shipped_zumi_and_the_served_document()
    {
        // The build goes beside the host folder, not into it, so content already there cannot
        // stand in for something the build left out.
        var output = Path.Combine(Content.HostFolder, "..", "built");
        ContentHostBuild.Run(Path.Combine(AppContext.BaseDirectory, "content"), output, null, TextWriter.Null);
        ContentHost.UseHost(Path.Combine(output, ContentHost.DEFAULT_HOST_FOLDER));
        ContentHost.UseDataFolder(Path.Combine(output, ContentHost.DATA_FOLDER));

        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        // Start-up runs over many frames, so the test steps until the scene changes and fails if
        // the time budget runs out first.
        Frames.StepUntil(Host, () => Host.Scenes.ActiveScene.Name == MainScene());

        var zumis = DependencyManager.Require<ZumisConfigsCollection>().GetAllZumis();
        Assert.True(zumis.Count >= 12, $"{zumis.Count} Zumis");
        Assert.All(zumis, z => Assert.True(z.template is not null && z.coloringTemplate is not null && z.skill is not null, z.id));
        // The counts are equal only if no two Zumis share a number.
        Assert.Equal(zumis.Count, zumis.Select(z => z.number).Distinct().Count());
        // ContentHostFixture writes build 7, so 1 shows that the version came from the built data
        // folder.
        Assert.Equal(1, DependencyManager.Require<ApplicationVersion>().GetBuildNumber());
        Assert.DoesNotContain(LogSink.Entries, e => e.Level == LogLevel.Error);
        Assert.NotNull(Quillmoor.LocalizationManagement.Localization.GetAudioLocalized(zumis[0].talkClip));
    }

    [NginxFact]
    public void A_static_web_server_serving_the_built_content_host_drives_a_start_up()
    {
        var output = Path.Combine(Content.HostFolder, "..", "built");
        ContentHostBuild.Run(Path.Combine(AppContext.BaseDirectory, "content"), output, null, TextWriter.Null);
        var served = Path.Combine(output, ContentHost.DEFAULT_HOST_FOLDER);
        var document = Path.Combine(served, Quillmoor.Backend.GameConfigJson.ConfigLoader.CONFIG_PATH);
        // The served copy is changed from 60 to 42 after the build, so finding 42 in the game
        // shows that the served document was read. If the build stopped writing exactly this text,
        // Replace would change nothing and the check for 42 would fail.
        File.WriteAllText(document, File.ReadAllText(document).Replace("\"gameDuration\":60", "\"gameDuration\":42", StringComparison.Ordinal));
        // The paths are made absolute because nginx resolves a relative root against its own
        // prefix folder, not the test's working directory.
        using var nginx = new NginxServer(Path.GetFullPath(served), Path.GetFullPath(Path.Combine(output, "..", "nginx")));
        ContentHost.UseHost(nginx.BaseAddress.AbsoluteUri);
        ContentHost.UseDataFolder(Path.Combine(output, ContentHost.DATA_FOLDER));

        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        Frames.StepUntil(Host, () => Host.Scenes.ActiveScene.Name == MainScene());

        Assert.Equal(42, DependencyManager.Require<GameConfig>().gameDuration);
        Assert.True(DependencyManager.Require<ZumisConfigsCollection>().GetAllZumis().Count >= 12);
        Assert.NotNull(DependencyManager.Require<BundlesManager>().www);
        Assert.DoesNotContain(LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Three channels mean RGB and four mean RGBA. The filters are 0 none, 1 left, 2 above, 3
    /// average and 4 Paeth, as in the switch in Png.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    [InlineData(3, 4)]
    public void Pictures_read_back_exactly_through_every_row_filter(int channels, int filter)
    {
        const int width = 3, height = 2;
        var pixels = new byte[width * height * channels];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The cast wraps modulo 256, as for i = 7, where 270 becomes 14. Values that jump
            // about this way give the filters differences in both directions.
            pixels[i] = (byte)((i * 37) + 11);
        }

        var (w, h, rgba) = PngReader.Read(Png(width, height, channels, filter, pixels), "test");

        Assert.Equal((width, height), (w, h));
        for (var p = 0; p < width * height; p++)
        {
            // The reader's output has four bytes per pixel whatever the source has, so the two
            // offsets differ for RGB: pixel 2 starts at 6 in the source and at 8 in the output. A
            // source without alpha must read as 255.
            Assert.Equal(pixels[p * channels], rgba[p * 4]);
            Assert.Equal(pixels[(p * channels) + 2], rgba[(p * 4) + 2]);
            Assert.Equal(channels == 4 ? pixels[(p * channels) + 3] : 255, rgba[(p * 4) + 3]);
        }
    }

    [Fact]
    public void A_picture_knows_its_size_at_once_and_decodes_when_first_used_a_damaged_stream_showing_transparent()
    {
        byte[] pixels = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];
        var picture = PngReader.ReadPicture(Png(2, 2, 3, 0, pixels), "good", _ => Assert.Fail("a good picture is not broken"));
        Assert.Equal((2, 2), (picture.Width, picture.Height));
        Assert.Equal(PngReader.Read(Png(2, 2, 3, 0, pixels), "good").Rgba, picture.Pixels);

        var damaged = Png(2, 2, 3, 0, pixels);
        // The offset 33 is the 8-byte signature plus the 25-byte IHDR chunk (length 4, type 4,
        // data 13, CRC 4). Another 8 skips the IDAT length and type, so the overwritten bytes
        // begin with the zlib header while the size in IHDR stays readable.
        damaged.AsSpan(33 + 8, 4).Fill(0xFF); // the start of the image stream
        var reports = new List<InvalidDataException>();
        var broken = PngReader.ReadPicture(damaged, "damaged", reports.Add);
        Assert.Equal((2, 2), (broken.Width, broken.Height));
        // Asking for the size must not decode the pixels, so nothing has been reported yet.
        Assert.Empty(reports);
        Assert.All(broken.Pixels, b => Assert.Equal(0, b));
        // Repeated reads return the same array, and the single report below shows that the failed
        // decode is not tried again.
        Assert.Same(broken.Pixels, broken.Pixels);
        Assert.Single(reports);
    }

    private static string MainScene() => Quillmoor.Backend.GameConfigJson.DataLoader.MAIN_SCENE;

    // A PNG whose rows all use one filter, made the way an encoder would.
    private static byte[] Png(int width, int height, int channels, int filter, byte[] pixels)
    {
        var stride = width * channels;
        // Each row has one filter byte before its pixels. A 3 by 2 RGBA picture has a stride of 12
        // and so takes 26 bytes.
        var raw = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            raw[y * (stride + 1)] = (byte)filter;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours left of or above the picture count as 0, which the PNG filters
                // require for the first pixel and the first row.
                int At(int yy, int xx) => yy < 0 || xx < 0 ? 0 : pixels[(yy * stride) + xx];
                // a is the same channel one pixel to the left, b the byte above and c the byte
                // above a.
                int a = At(y, x - channels), b = At(y - 1, x), c = At(y - 1, x - channels);
                var p = a + b - c;
                // Paeth takes whichever of a, b and c lies nearest to p, with ties going to a,
                // then b. With a = 10, b = 20 and c = 15, p is 15 and c is chosen.
                var paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                var predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) >> 1, 4 => paeth, _ => 0 };
                // The difference wraps to a byte, so 10 - 20 is stored as 246, and the reader's
                // addition wraps back to 10.
                raw[(y * (stride + 1)) + 1 + x] = (byte)(At(y, x) - predictor);
            }
        }

        using var idat = new MemoryStream();
        // The compressor must be disposed before idat is read, because that writes its last block
        // and checksum.
        using (var zlib = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB. The three header bytes after it stay 0: deflate, the
        // standard filter set and no interlacing.
        header[9] = (byte)(channels == 4 ? 6 : 2);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        // The length covers the data alone, not the type or the CRC.
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        // The CRC field is filled with zeros, so these pictures can be read only as long as
        // PngReader does not verify it.
        png.Write(new byte[4]);
    }
}
