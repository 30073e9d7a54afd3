/*
 * Keeps the list of started routines and decides on each pass which of them may continue. Start
 * runs a body at once up to its first wait; after that RunFrameWaits and RunEndOfFrame go through
 * Run, which asks IsReady and then calls Resume. Resume records the frame and due time that
 * IsReady later compares. Stopping just marks a routine done, and Run sweeps finished ones out at
 * its end.
 */
using System.Collections;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Waiting;

/// <summary>Steps every running routine at the waiting-operations and end-of-frame points of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly EngineHost host;

    internal RoutineRunner(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>
    /// Includes routines that have finished or been stopped but not yet been swept out by Run.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.SceneObject.ActiveInHierarchy || !owner.Exists)
        {
            throw new InvalidOperationException($"Cannot start a routine on inactive or destroyed '{owner}'.");
        }

        var routine = new Routine(owner, body);
        // Listed before its first step, so StopAll called from inside the body already finds it.
        running.Add(routine);
        Resume(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.Stop();

    internal void StopAll(Component owner)
    {
        // Marks without removing, because this may be called from a routine that Run is stepping
        // by index.
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].Stop();
            }
        }
    }

    /// <summary>The waiting-operations phase: everything but end-of-frame waits.</summary>
    internal void RunFrameWaits() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Routines started during this pass already ran to their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && IsReady(r, endOfFrame))
            {
                Resume(r);
            }
        }

        running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>
    /// A routine that yields null in frame 7 is refused for the rest of frame 7 and continues in
    /// frame 8.
    /// </summary>
    private bool IsReady(Routine r, bool endOfFrame)
    {
        if (r.Current is Wait.EndOfFrameWait)
        {
            return endOfFrame;
        }

        // Every other wait resumes on a later frame at the earliest, even when already satisfied.
        if (endOfFrame || host.Time.FrameCount <= r.YieldFrame)
        {
            return false;
        }

        return r.Current switch
        {
            Wait.GameSecondsWait => host.Time.TimeSinceStart >= r.ResumeAt,
            Wait.RealSecondsWait => host.Time.RealTimeSinceStartup >= r.ResumeAt,
            Wait.ConditionWait c => c.IsDone,
            IWaitable w => w.IsDone,
            _ => true,
        };
    }

    private void Resume(Routine r)
    {
        if (!r.Advance())
        {
            return;
        }

        r.YieldFrame = host.Time.FrameCount;
        // The due time is fixed when the wait is yielded: Seconds(2) yielded at game time 10 gives
        // 12, and the first later frame at or past 12 resumes it.
        r.ResumeAt = r.Current switch
        {
            Wait.GameSecondsWait g => host.Time.TimeSinceStart + g.Seconds,
            Wait.RealSecondsWait w => host.Time.RealTimeSinceStartup + w.Seconds,
            _ => 0,
        };
    }
}
