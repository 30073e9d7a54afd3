using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;

namespace Quillmoor.DependencyManagement;

/// <summary>A component on an object template: copying the template yields that component of the copy.</summary>
public interface ITemplateReference
{
    ObjectTemplate Template { get; }

    Component Instantiate(Transform? parent);
}
