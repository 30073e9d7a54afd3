using Quillmoor.Engine.Core;

namespace Quillmoor.UI.Views;

/// <summary>The base of every view; what a close button looks for among its ancestors.</summary>
public class ViewBehaviour : Component
{
}
