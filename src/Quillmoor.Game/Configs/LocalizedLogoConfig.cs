using Quillmoor.Engine.Rendering;

namespace Quillmoor.Configs;

/// <summary>The logo of each language: the built-in resource "Configs/Localized Logo Config".</summary>
public sealed class LocalizedLogoConfig
{
    public LocalizedLogoParameter[] parameters = [];

    /// <summary>The image of the first parameter whose language is exactly <paramref name="language"/>, or null.</summary>
    public Texture2D? GetLocalizedLogo(string language)
    {
        foreach (var parameter in parameters)
        {
            if (string.Equals(parameter.language, language, StringComparison.Ordinal))
            {
                return parameter.image;
            }
        }

        return null;
    }
}
