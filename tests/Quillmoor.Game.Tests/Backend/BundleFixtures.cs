/*
 * Builds record JSON and packs it into an in-memory bundle, numbering assets by position: the
 * first record becomes zumi0 at Zumis/0.json.
 */
using System.Text;
using Quillmoor.Backend.Bundles;

namespace Quillmoor.Tests.Backend;

/// <summary>Small bundles for tests: Zumi records with just the fields a test needs.</summary>
public static class BundleFixtures
{
    /// <summary>
    /// The extra text follows the last number directly, so it must begin with a comma; nothing is
    /// escaped.
    /// </summary>
    public static string Zumi(string id, int number, string name = "", string extra = "") =>
        $$"""{"id":"{{id}}","name":"{{name}}","zumiClass":1,"seedType":2,"number":{{number}},"seedsPerDay":3,"pointsPerSeed":40{{extra}}}""";

    public static byte[] WithZumis(params string[] records)
    {
        var writer = new BundleWriter(BundlesManager.BUNDLE_NAME);
        for (var i = 0; i < records.Length; i++)
        {
            writer.Add("zumi" + i, BundleAssetType.ZUMI_CONFIG, $"Zumis/{i}.json", Encoding.UTF8.GetBytes(records[i]));
        }

        return writer.ToBytes();
    }
}
