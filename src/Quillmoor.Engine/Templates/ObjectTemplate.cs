using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Templates;

/// <summary>
/// A named recipe for an object tree. Every copy runs the builder on a fresh root, so copies
/// never share state; hooks of the new tree run only after the whole tree is built.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> build;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Whether copies start active; an inactive template copies to an inactive root.</summary>
    public bool StartsActive { get; init; } = true;

    /// <summary>Copies the template under <paramref name="parent"/>, or into the active scene when null.</summary>
    public SceneObject Copy(EngineHost host, Transform? parent = null) => host.Instantiate(this, parent);

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
