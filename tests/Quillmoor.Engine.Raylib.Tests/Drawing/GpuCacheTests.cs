/*
 * Tests the cache's bookkeeping without a window or a graphics card. Cache builds one whose upload
 * returns a running number as the handle and whose upload and unload both write to the shared log,
 * so handles and log lines can be matched. Frame numbers are passed in by hand, which lets the
 * tests jump across the idle span.
 */
using Quillmoor.Engine.Raylib.Drawing;

namespace Quillmoor.Engine.Raylib.Tests.Drawing;

public sealed class GpuCacheTests
{
    private readonly List<string> log = [];

    [Fact]
    public void Uploads_once_per_version_and_unloads_the_copy_it_replaces()
    {
        using var cache = Cache();
        var mesh = new object();

        var first = cache.Get(mesh, version: 1, frame: 1);
        var again = cache.Get(mesh, version: 1, frame: 2);
        var changed = cache.Get(mesh, version: 2, frame: 3);

        Assert.Equal(first, again);
        Assert.NotEqual(first, changed);
        // The old copy is unloaded before its replacement is uploaded, and the repeated request
        // for version 1 leaves no entry.
        Assert.Equal(["upload 1", "unload 1", "upload 2"], log);
    }

    [Fact]
    public void Only_what_went_unused_for_the_idle_span_is_unloaded()
    {
        using var cache = Cache();
        var dropped = new object();
        var kept = new object();
        cache.Get(dropped, 1, frame: 1);
        cache.Get(kept, 1, frame: 1);

        cache.Get(kept, 1, frame: GpuCache<object, int>.IdleFrames);
        // The dropped entry was last used at frame 1, so it has now been idle for exactly
        // IdleFrames and stays. One frame later it exceeds the span and goes.
        cache.Sweep(frame: GpuCache<object, int>.IdleFrames + 1);
        Assert.Equal(2, cache.Count);

        cache.Sweep(frame: GpuCache<object, int>.IdleFrames + 2);
        Assert.Equal(1, cache.Count);
        Assert.Equal("unload 1", log[^1]);
        // Still the first upload: a sweep leaves what is in use alone.
        Assert.Equal(2, cache.Get(kept, 1, frame: GpuCache<object, int>.IdleFrames + 3));
    }

    [Fact]
    public void Dispose_unloads_everything_still_held()
    {
        var cache = Cache();
        cache.Get(new object(), 1, 1);
        // Each new object is its own key, even with the same version and frame, so two copies are
        // held.
        cache.Get(new object(), 1, 1);

        cache.Dispose();

        Assert.Equal(2, log.Count(l => l.StartsWith("unload", StringComparison.Ordinal)));
        Assert.Equal(0, cache.Count);
    }

    private GpuCache<object, int> Cache()
    {
        // The counter is captured by the upload function, so each cache numbers its handles from
        // 1.
        var next = 0;
        return new GpuCache<object, int>(
            _ =>
            {
                next++;
                log.Add($"upload {next}");
                return next;
            },
            gpu => log.Add($"unload {gpu}"));
    }
}
