/*
 * Keeps an ordered list of root objects without duplicates; it edits only that list, so callers
 * such as SceneManager must update each object's own Scene reference.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (roots.Remove(obj))
        {
            // The index is clamped after the removal: with three roots, index 5 becomes 2, the end
            // of the shortened list.
            roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
        }
    }
}
