using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;

/// <summary>The skill part of a Zumi's biography: its icon, and its name and description in the player's language.</summary>
public sealed class SkillInfoPanel : Component
{
    public Image? icon { get; set; }

    public Label? nameLabel { get; set; }

    public Label? descriptionLabel { get; set; }

    public void Init(SkillConfig config)
    {
        var localization = DependencyManager.Require<LocalizationController>();
        if (icon is not null)
        {
            icon.Texture = config.icon;
        }

        if (nameLabel is not null)
        {
            nameLabel.Text = localization.Get(config.name, false);
        }

        if (descriptionLabel is not null)
        {
            descriptionLabel.Text = localization.Get(config.description, false);
        }
    }
}
