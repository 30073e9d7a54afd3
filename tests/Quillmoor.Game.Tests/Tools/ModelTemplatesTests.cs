/*
 * Checks how a JSON list of parts becomes a template that can be placed in a scene, and how much
 * of it survives bad input. A faulty part costs only itself and a warning, while a file that
 * cannot be read gives null and an error. The last test sends the shipped models through the same
 * loader and accepts no warning at all.
 */
using System.Numerics;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Tests;
using Quillmoor.Tools;

namespace Quillmoor.Tests.Tools;

public sealed class ModelTemplatesTests : GameTestBase
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The file name is fixed, so a second call in the same test replaces the first model.
    /// </summary>
    private string Write(string json)
    {
        var file = folder.File("model.json");
        File.WriteAllText(file, json);
        return file;
    }

    [Fact]
    public void Parts_become_a_tree_of_renderers_with_shared_materials_and_a_bad_part_is_left_out()
    {
        // Two parts are bad in different ways: "Broken" names an unknown primitive, and "Odd" has
        // a position of two numbers instead of three.
        var file = Write("""
            { "parts": [ { "name": "Can", "primitive": "Cube", "position": [0, 0.5, 0], "scale": [2, 1, 2], "color": "#FF0000",
              "children": [
                { "name": "Lid", "primitive": "Cylinder", "position": [0, 0.5, 0], "color": "#FF0000" },
                { "name": "Broken", "primitive": "Teapot", "color": "#00FF00" },
                { "name": "Odd", "primitive": "Sphere", "position": [1, 2], "color": "#00FF00" } ] } ] }
            """);

        var copy = Host.Instantiate(new ModelTemplates().Load("Test/Bin", file)!);

        var can = copy.Transform.Find("Can")!;
        var lid = can.Find("Lid")!;
        Assert.Equal(new Vector3(2f, 1f, 2f), can.LocalScale);
        // The lid's local height counts from its parent and is scaled by it: 0.5 + 0.5 × 1 = 1.
        Assert.Equal(new Vector3(0f, 1f, 0f), lid.Position);
        // Materials are shared by colour, even between different shapes, so a change to this one
        // shows on both parts.
        Assert.Same(can.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial, lid.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal(2, copy.GetComponentsInChildren<MeshRenderer>().Count);
        Assert.Equal(2, LogSink.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Model 'Test/Bin'", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("{ \"parts\": 3 }")]
    [InlineData("not json")]
    public void An_unreadable_model_gives_no_template_and_an_error(string json)
    {
        // One input is valid JSON of the wrong shape and the other is no JSON; both must end the
        // same way, without an exception.
        Assert.Null(new ModelTemplates().Load("Test/Bad", Write(json)));
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Test/Bad", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_garbage_and_bin_model_builds_without_a_warning()
    {
        var models = new ModelTemplates();
        var root = Path.Combine(AppContext.BaseDirectory, "content", "Models");
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            // The path doubles as the model's name, so a logged warning points to its file.
            var template = models.Load(file, file);
            Assert.NotNull(template);
            // A template whose parts were all refused could still be non-null, so at least one
            // renderer is required as well.
            Assert.NotEmpty(Host.Instantiate(template).GetComponentsInChildren<MeshRenderer>());
        }

        Assert.DoesNotContain(LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }
}
