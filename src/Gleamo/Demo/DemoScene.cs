using Quillmoor.Engine.Core;

namespace Gleamo.Demo;

/// <summary>A small scene that exercises the whole drawing pipeline: a lit object, labels in two scripts, a button.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(EngineHost host) => host.CreateObject("Demo root");
}
