using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;

namespace Quillmoor.DependencyManagement;

/// <summary>Points at the component of type <typeparamref name="T"/> on the root of an object template.</summary>
public sealed class TemplateReference<T> : ITemplateReference
    where T : Component
{
    public TemplateReference(ObjectTemplate template)
    {
        Template = template;
    }

    public ObjectTemplate Template { get; }

    public Component Instantiate(Transform? parent)
    {
        var copy = DependencyManager.CurrentHost.Instantiate(Template, parent);
        return copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{Template.Name}' has no {typeof(T).Name} on its root.");
    }
}
