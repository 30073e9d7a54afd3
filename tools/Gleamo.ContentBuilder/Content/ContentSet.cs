/*
 * Loads the content folder in one pass and then serves lookups over it. Load reads the records,
 * language tables, models and configuration files, noting each path in a shared list that becomes
 * InputFiles. A file that ContentJson cannot read ends the load with a ContentException.
 * References between records are not resolved while loading: the lookup methods do that on demand,
 * taking the first match and throwing when there is none.
 */
namespace Gleamo.ContentBuilder.Content;

/// <summary>Every content file the builder and the content rules look at, read and checked for format.</summary>
public sealed class ContentSet
{
    public required string Root { get; init; }

    /// <summary>Zumi records in file-name order, the bundle's order.</summary>
    public required IReadOnlyList<ZumiRecord> Zumis { get; init; }

    public required ClassTable Classes { get; init; }
    public required LinkerFile Linker { get; init; }
    public required IReadOnlyList<SkillRecord> Skills { get; init; }
    public required BinIconTable Bins { get; init; }
    public required ArtConfig Art { get; init; }
    public required LanguagesConfig Languages { get; init; }

    /// <summary>Language tables by their file name ("en", "ua").</summary>
    public required IReadOnlyDictionary<string, LanguageTable> Tables { get; init; }

    /// <summary>Models by name ("Zumis/Breezle", "TrashBins/Paper").</summary>
    public required IReadOnlyDictionary<string, Model> Models { get; init; }

    /// <summary>
    /// Names taken from the game and logo configuration; PicturePlan draws its seed pictures from
    /// here.
    /// </summary>
    public required ConfigReferences ConfigReferences { get; init; }

    /// <summary>Every file read, sorted by path below the root: what the output depends on.</summary>
    public required IReadOnlyList<string> InputFiles { get; init; }

    /// <summary>The table of the default language: the texts printed on pictures.</summary>
    public LanguageTable DefaultTable =>
        Languages.Languages.FirstOrDefault(l => l.ID == Languages.DefaultLanguage) is { } setup && Tables.TryGetValue(setup.Filename, out var table)
            ? table
            : throw new ContentException($"The default language '{Languages.DefaultLanguage}' has no table.");

    public static ContentSet Load(string root)
    {
        if (!Directory.Exists(root))
        {
            throw new ContentException($"The content folder '{root}' does not exist.");
        }

        var inputs = new List<string>();
        // Records the path before reading, so a file read through this helper cannot be left out
        // of InputFiles.
        T Read<T>(string relative)
        {
            var file = Path.Combine(root, relative);
            inputs.Add(file);
            return ContentJson.Read<T>(file);
        }

        // ToList matters here: the lambda both notes the path and reads the file, so a lazy
        // sequence would do neither until enumerated and would repeat both on each pass.
        var zumis = Files(root, ContentPaths.Zumis, "*.json").Select(f => { inputs.Add(f); return ContentJson.Read<ZumiRecord>(f); }).ToList();
        var skills = Files(root, ContentPaths.Skills, "*.json").Select(f => { inputs.Add(f); return SkillRecord.Read(f); }).ToList();
        var languages = Read<LanguagesConfig>(ContentPaths.LanguagesConfig);
        var tables = new Dictionary<string, LanguageTable>(StringComparer.Ordinal);
        foreach (var language in languages.Languages)
        {
            var file = Path.Combine(root, ContentPaths.Languages, language.Filename + ContentPaths.TableExtension);
            inputs.Add(file);
            // Languages may share a file name; the table is then read again under the same key,
            // and Distinct below drops the repeated path.
            tables[language.Filename] = LanguageTable.Read(file);
        }

        var models = new Dictionary<string, Model>(StringComparer.Ordinal);
        foreach (var folder in new[] { ContentPaths.BundleModels, ContentPaths.BuiltInModels })
        {
            foreach (var file in Files(root, folder, "*.json", SearchOption.AllDirectories))
            {
                inputs.Add(file);
                // The name is the path below the model folder without its extension, with forward
                // slashes on each platform: "Characters/Models/Zumis/Breezle.json" becomes
                // "Zumis/Breezle".
                var name = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(root, folder), file), null).Replace('\\', '/');
                var model = ContentJson.Read<Model>(file);
                // Checks the whole part tree and reports the first problem. This must come before
                // anything reads a part's vectors, because ModelPart indexes three numbers without
                // checking the length.
                if (model.AllParts().Select(p => p.Problem()).FirstOrDefault(p => p is not null) is { } problem)
                {
                    throw new ContentException($"{file}: {problem}.");
                }

                // The name leaves out which of the two folders the file came from, so
                // "Characters/Models/A.json" and "Models/A.json" collide here.
                if (!models.TryAdd(name, model))
                {
                    throw new ContentException($"{file}: a model named '{name}' exists twice.");
                }
            }
        }

        // ConfigReferences.Read opens the files itself, so their paths are noted by hand below.
        var references = ConfigReferences.Read(Path.Combine(root, ContentPaths.GameConfig), Path.Combine(root, ContentPaths.LogoConfig));
        inputs.Add(Path.Combine(root, ContentPaths.GameConfig));
        inputs.Add(Path.Combine(root, ContentPaths.LogoConfig));
        // Initializers run from top to bottom, and the Read calls among them still add to inputs.
        // InputFiles must therefore stay after them, or the class, linker, bin and art files would
        // be missing from it.
        return new ContentSet
        {
            Root = root,
            Zumis = zumis,
            Classes = Read<ClassTable>(ContentPaths.Classes),
            Linker = Read<LinkerFile>(ContentPaths.Linker),
            Skills = skills,
            Bins = Read<BinIconTable>(ContentPaths.Bins),
            Art = Read<ArtConfig>(ContentPaths.Art),
            Languages = languages,
            Tables = tables,
            Models = models,
            ConfigReferences = references,
            InputFiles = [.. inputs.Distinct().OrderBy(f => Path.GetRelativePath(root, f), StringComparer.Ordinal)],
        };
    }

    public ZumiRecord Zumi(string id) =>
        Zumis.FirstOrDefault(z => z.Id == id) ?? throw new ContentException($"No Zumi has the id '{id}'.");

    public Model Model(string name) =>
        Models.TryGetValue(name, out var model) ? model : throw new ContentException($"No model is named '{name}'.");

    public SkillRecord Skill(string id) =>
        Skills.FirstOrDefault(s => s.Id == id) ?? throw new ContentException($"No skill has the id '{id}'.");

    /// <summary>
    /// The game's row for a class, with its name key and picture names; ClassArt gives the glyph
    /// and colour for the same number.
    /// </summary>
    public ClassRow ClassRow(int zumiClass) =>
        Classes.Classes.FirstOrDefault(c => c.ZumiClass == zumiClass) ?? throw new ContentException($"The class table has no class {zumiClass}.");

    public ClassArt ClassArt(int zumiClass) =>
        Art.Classes.FirstOrDefault(c => c.ZumiClass == zumiClass) ?? throw new ContentException($"Art.json has no class {zumiClass}.");

    public SeedArt SeedArt(int seedType) =>
        Art.Seeds.FirstOrDefault(s => s.SeedType == seedType) ?? throw new ContentException($"Art.json has no seed {seedType}.");

    /// <summary>
    /// A missing folder is an error, while an existing folder without matches gives an empty
    /// sequence. Ordinal sorting fixes the order, which the file system does not promise and which
    /// does not depend on the machine's culture.
    /// </summary>
    private static IEnumerable<string> Files(string root, string folder, string pattern, SearchOption option = SearchOption.TopDirectoryOnly)
    {
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path))
        {
            throw new ContentException($"The content folder '{path}' is missing.");
        }

        return Directory.GetFiles(path, pattern, option).Order(StringComparer.Ordinal);
    }
}
