using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

/// <summary>The skill part of a Zumi's biography: its icon, name and description.</summary>
public sealed class SkillInfoPanel : Component
{
    public Image? icon { get; set; }

    public Label? nameLabel { get; set; }

    public Label? descriptionLabel { get; set; }

    /// <summary>Turns a text key of the record into the player's language; the record's text itself without one.</summary>
    public Func<string, string> localize { get; set; } = key => key;

    public void Init(SkillConfig config)
    {
        if (icon is not null)
        {
            icon.Texture = config.icon;
        }

        if (nameLabel is not null)
        {
            nameLabel.Text = localize(config.name);
        }

        if (descriptionLabel is not null)
        {
            descriptionLabel.Text = localize(config.description);
        }
    }
}
