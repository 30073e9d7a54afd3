/*
 * Checks that Host.Resources caches what a registered factory makes, and how it answers requests
 * it can't meet. The factory's call count shows when a cached object is reused.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Tests.Core;

public sealed class ResourceTests : EngineTestBase
{
    [Fact]
    public void A_resource_is_loaded_once_and_again_when_it_no_longer_exists()
    {
        var loads = 0;
        Host.Resources.Register("Objects/Thing", () =>
        {
            loads++;
            return Host.CreateObject("thing");
        });

        var first = Host.Resources.Load<SceneObject>("Objects/Thing");
        Assert.Same(first, Host.Resources.Load<SceneObject>("Objects/Thing"));
        // Destroying the object makes the cached entry stale, so the next load calls the factory
        // again and the count reaches 2.
        Host.DestroyImmediate(first);
        var second = Host.Resources.Load<SceneObject>("Objects/Thing");

        Assert.NotSame(first, second);
        Assert.Equal(2, loads);
    }

    [Fact]
    public void Missing_paths_and_wrong_types_give_null_with_a_warning()
    {
        Host.Resources.Register("Configs/Text", () => "hello");

        Assert.Null(Host.Resources.Load<string>("Configs/Missing"));
        // The path exists but holds a string, so the request gives null instead of a cast
        // exception and logs the second warning.
        Assert.Null(Host.Resources.Load<SceneObject>("Configs/Text"));
        Assert.Equal(2, LogSink.Count(LogLevel.Warning));
    }
}
