namespace Quillmoor.Tests.Backend;

/// <summary>A test that needs Debian's nginx; without it the test is skipped and says so.</summary>
public sealed class NginxFactAttribute : FactAttribute
{
    public const string NGINX = "/usr/sbin/nginx";

    public NginxFactAttribute()
    {
        if (!File.Exists(NGINX))
        {
            Skip = $"{NGINX} is not installed (Debian package nginx-light).";
        }
    }
}
