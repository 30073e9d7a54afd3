using System.Text.Json.Nodes;

namespace Quillmoor.Configs;

/// <summary>The link sent along with shared pictures and posts.</summary>
public sealed class ShareConfig
{
    public string? shareLink;

    public void ToJson(JsonObject json) => json[Keys.SHARE_LINK] = shareLink;

    public void FromJson(JsonObject json) => shareLink = ConfigJson.ReadString(json, Keys.SHARE_LINK);

    public static class Keys
    {
        public const string SHARE_LINK = "shareLink";
    }
}
