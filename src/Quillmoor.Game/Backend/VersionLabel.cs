/*
 * Writes the build number and platform name into a label once, on creation, and doesn't follow
 * later changes.
 */
using Quillmoor.Backend;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Views;

/// <summary>Shows the build number and the platform on its screen.</summary>
public sealed class VersionLabel : Component
{
    public const string FORMAT = "ver. {0} {1}";

    public Label? versionLabel { get; set; }

    protected override void OnCreate()
    {
        // A label assigned beforehand wins over the one on this object.
        versionLabel ??= GetComponent<Label>();
        var version = DependencyManager.Get<ApplicationVersion>();
        if (versionLabel is not null && version is not null)
        {
            // Build 12 on a platform named Linux gives "ver. 12 Linux".
            versionLabel.Text = string.Format(null, FORMAT, version.GetBuildNumber(), Host.Device.PlatformName);
        }
    }
}
