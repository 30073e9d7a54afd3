/*
 * Tests ContentBundle.Open, BundleWriter and BundleAssets on archives made in memory. The refusal
 * tests pack raw entries with Zip, because BundleWriter itself rejects an entry name such as
 * "../x". The others write assets with BundleWriter, pass its bytes to Open and read the assets
 * back. The last test goes on through BundleAssets to a copied model in an engine host, so it
 * covers the whole path from bundle bytes to scene objects.
 */
using System.IO.Compression;
using System.Text;
using Quillmoor.Backend.Bundles;
using Quillmoor.Backend.Requests;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tests.Backend;

public sealed class ContentBundleTests
{
    /// <summary>
    /// The entry limit is low enough that a 2048-byte manifest exceeds it without a large archive.
    /// </summary>
    private static readonly NetworkSettings Limits = new() { maxBundleEntryBytes = 1024 };

    [Theory]
    [InlineData("../x")]
    [InlineData("Zumis/../../x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/x")]
    [InlineData("a\\..\\x")]
    [InlineData("a//b")]
    public void An_archive_with_an_entry_name_that_could_leave_its_folder_is_refused(string entry)
    {
        // The manifest is valid and lists no assets, so the second entry's name is the only thing
        // left to refuse. The message check below tells this refusal from other format errors.
        var bytes = Zip((BundleManifest.ENTRY_NAME, """{"format":1,"assets":[]}"""u8.ToArray()), (entry, [1]));

        var refused = Assert.Throws<BundleFormatException>(() => ContentBundle.Open(bytes, Limits));
        Assert.Contains("is refused", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Oversized_entries_damaged_archives_and_missing_manifests_are_refused()
    {
        Assert.Throws<BundleFormatException>(() => ContentBundle.Open(Zip((BundleManifest.ENTRY_NAME, new byte[2048])), Limits));
        Assert.Throws<BundleFormatException>(() => ContentBundle.Open("not a zip"u8.ToArray(), Limits));
        Assert.Throws<BundleFormatException>(() => ContentBundle.Open(Zip(("other.json", [1])), Limits));
        // The manifest is well formed here, but it names an entry that the archive does not hold.
        Assert.Throws<BundleFormatException>(() => ContentBundle.Open(
            Zip((BundleManifest.ENTRY_NAME, """{"format":1,"assets":[{"name":"a","type":"AudioClip","entry":"gone.wav"}]}"""u8.ToArray())), Limits));
    }

    [Fact]
    public void Assets_are_listed_by_type_in_bundle_order_and_found_by_name_and_type()
    {
        var writer = new BundleWriter("characters");
        writer.Add("b", BundleAssetType.DATABASE_LINKER, "b.json", "{}"u8.ToArray());
        writer.Add("a", BundleAssetType.DATABASE_LINKER, "a.json", "[]"u8.ToArray());
        writer.Add("a", BundleAssetType.SOUND, "a.wav", [9]);

        var bundle = ContentBundle.Open(writer.ToBytes(), Limits);

        // "b" was added first, so this order shows that names are not sorted. The sound also named
        // "a" must not appear in this list.
        Assert.Equal(["b", "a"], bundle.GetAssetNames(BundleAssetType.DATABASE_LINKER));
        // Two assets share the name "a". The type picks "[]" here rather than the sound's single
        // byte 9.
        Assert.Equal("[]"u8.ToArray(), bundle.GetAssetBytes("a", BundleAssetType.DATABASE_LINKER));
        Assert.Null(bundle.GetAssetBytes("c", BundleAssetType.DATABASE_LINKER));
        Assert.Throws<ArgumentException>(() => writer.Add("x", BundleAssetType.SOUND, "../x", [1]));
    }

    [Fact]
    public void A_zumi_record_takes_its_model_picture_and_voice_from_the_bundle()
    {
        var writer = new BundleWriter("characters");
        writer.Add("owl", BundleAssetType.ZUMI_CONFIG, "Zumis/owl.json", Encoding.UTF8.GetBytes(
            BundleFixtures.Zumi("owl", 4, extra: ""","template":"Zumis/Owl","collectionImageUnlocked":"Cards/Owl","legendary":true""")));
        writer.Add("Zumis/Owl", BundleAssetType.MODEL, "Models/Owl.json", Encoding.UTF8.GetBytes(
            """{"parts":[{"name":"Zumi","children":[{"name":"Body","primitive":"Sphere","position":[0,0.5,0],"color":"#FF0000"}]}]}"""));
        // Two RGBA pixels in one row, red then blue, so the pixel read at (1, 0) below must be
        // blue.
        writer.Add("Cards/Owl", BundleAssetType.PICTURE, "Pictures/Owl.rgba", BundlePicture.Write(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]));
        writer.Add("Voices/en/owl_hello", BundleAssetType.SOUND, "Voices/en/owl_hello.wav", Wav());
        var host = new Engine.Core.EngineHost();
        var assets = new BundleAssets(ContentBundle.Open(writer.ToBytes(), new NetworkSettings()), host.Resources);

        var owl = Assert.Single(assets.GetZumiConfigs());
        var copy = owl.template!.Copy(host);

        Assert.True(owl.legendary);
        Assert.Equal(new Color(0, 0, 1), owl.collectionImageUnlocked!.GetPixel(1, 0));
        // The copy's root carries the live parts; the bundle's model sits below it.
        var body = copy.Transform.GetChild(0).GetChild(0).GetChild(0);
        Assert.Equal(("Body", 0.5f), (body.SceneObject.Name, body.LocalPosition.Y));
        Assert.Equal(new Color(1, 0, 0), body.SceneObject.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(8000, assets.GetAudioClip("Voices/en/owl_hello")!.SampleRate);
        // The language folder is part of the asset name, so a voice stored under "en" is not found
        // under "ua".
        Assert.Null(assets.GetAudioClip("Voices/ua/owl_hello"));
    }

    /// <summary>
    /// 80 silent mono samples at 8000 Hz last 10 ms. The rate is what the zumi test reads back.
    /// </summary>
    private static byte[] Wav() => WavWriter.Write(AudioClip.Create("owl", new float[80], 1, 8000), WavSampleFormat.Pcm16);

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive must be disposed before the bytes are taken, since disposal writes the zip's
        // central directory.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // A zip in Create mode allows one open entry at a time, so each stream closes
                // before the next entry is created.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }
}
