using Quillmoor.Engine.Core;

namespace Quillmoor.DependencyManagement;

/// <summary>Copies a template under a parent at construction and serves the copy's component.</summary>
public sealed class TemplateInstanceFactory : BaseDependencyFactory
{
    private readonly Component instance;

    public TemplateInstanceFactory(ITemplateReference template, Transform? parent)
    {
        instance = template.Instantiate(parent);
    }

    public override object? GetInstance() => instance;
}
