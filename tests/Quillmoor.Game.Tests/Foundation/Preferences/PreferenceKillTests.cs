/*
 * Runs helper processes that write numbered rounds to one preference file, kills them and checks
 * what is left on disk. Round r writes an int, a float and a text to slot r % Slots, all derived
 * from r, so the reader can work out what each slot must hold. The helper reports finished rounds
 * through LastStored, which gives the lower bound for the file. Reading starts only after the
 * kill, so nothing writes to the file during a check.
 */
using System.Globalization;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Preferences;

namespace Quillmoor.Game.Tests.Foundation.Preferences;

/// <summary>
/// The preference file under SIGKILL: a helper process stores in a loop and is killed at
/// random moments; after each kill the file must parse and hold every stored value.
/// </summary>
public sealed class PreferenceKillTests : IDisposable
{
    private const int Kills = 40;
    /// <summary>
    /// Must match the number of slots the helper process cycles through, since the checks compute
    /// slots from it.
    /// </summary>
    private const int Slots = 8;
    /// <summary>
    /// Fixes the sequence of delays and is named in failure messages. The exact moment of a kill
    /// still varies with process timing.
    /// </summary>
    private const int Seed = 20261223;

    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    public PreferenceKillTests()
    {
        EngineStatics.ResetAll();
        Log.AddSink(log);
    }

    public void Dispose()
    {
        EngineStatics.ResetAll();
        folder.Dispose();
    }

    [Fact]
    public async Task Every_value_whose_store_returned_survives_a_kill_at_any_moment()
    {
        var random = new Random(Seed);
        // Maps each killed run to its newest round on disk, which later runs must leave untouched.
        var finished = new Dictionary<string, int>();
        for (var kill = 0; kill < Kills; kill++)
        {
            var run = "run" + kill.ToString(CultureInfo.InvariantCulture);
            using var helper = new TortureProcess(folder.Path, run);
            // The delay has to start from a helper that is already storing, or a short one would
            // kill it before it wrote anything.
            await helper.WaitReadyAsync();
            await Task.Delay(random.Next(0, 100));
            helper.Kill();

            var store = OpenCleanly($"kill {kill} (seed {Seed})");
            AssertRunHolds(store, run, helper.LastStored);
            foreach (var (earlier, rounds) in finished)
            {
                // Nobody writes to an earlier run any more, so its rounds must match exactly. This
                // shows that each new helper carries the old values over.
                AssertRunHolds(store, earlier, rounds, exact: true);
            }

            // Taken from disk and not from LastStored, because the kill may hit after a store
            // completed but before it was reported.
            finished[run] = LatestRoundOnDisk(store, run);
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp-*"));
        // Round 8 is the first to overwrite a slot, so at least one run must get that far or
        // replacing a value would go untested.
        Assert.Contains(finished.Values, rounds => rounds >= Slots);
    }

    [Fact]
    public async Task Two_processes_storing_at_once_leave_a_whole_file_of_one_of_them()
    {
        using var first = new TortureProcess(folder.Path, "a");
        using var second = new TortureProcess(folder.Path, "b");
        await Task.WhenAll(first.WaitReadyAsync(), second.WaitReadyAsync());
        await Task.Delay(100);
        first.Kill();
        second.Kill();

        var store = OpenCleanly("two writers");

        var last = store.GetString("last");
        // Holds the writer's name and its round, such as "a 17".
        Assert.Matches("^[ab] [0-9]+$", last);
        var winner = last[..1];
        // The named round must be exactly the newest one in the file; older or newer slots would
        // mean that two stores were mixed.
        AssertRunHolds(store, winner, int.Parse(last[2..], CultureInfo.InvariantCulture), exact: true);
    }

    private PreferenceStore OpenCleanly(string when)
    {
        // Only messages from this opening may count, not those left by earlier ones.
        log.Clear();
        var store = PreferenceStore.Open(folder.Path);
        Assert.True(log.Entries.Count == 0, $"{when}: {string.Join("; ", log.Entries.Select(e => e.Message))}");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        return store;
    }

    /// <summary>
    /// Every slot of the run holds at least the round last reported for it (a later round may
    /// have been stored just before the kill), and its three values agree with each other.
    /// With <paramref name="exact"/>, the run's newest round on disk must be exactly that.
    /// </summary>
    private static void AssertRunHolds(PreferenceStore store, string run, int lastRound, bool exact = false)
    {
        // Slots the run has not reached are skipped. With a last round of 2 only slots 0 to 2 are
        // checked, and with -1 none are.
        for (var slot = 0; slot < Slots && slot <= lastRound; slot++)
        {
            // The newest round not above lastRound that falls in this slot. For round 17, slot 1
            // gives 17, slot 0 gives 16 and slot 2 gives 10.
            var expected = lastRound - ((lastRound - slot) % Slots);
            var intKey = $"{run}.int.{slot}";
            Assert.True(store.HasKey(intKey), $"{intKey} is missing after round {lastRound} was stored");
            var round = store.GetInt(intKey);
            if (exact)
            {
                Assert.Equal(expected, round);
            }
            else
            {
                // A later round is fine if it belongs to the same slot: where 16 is expected, 24
                // passes and 17 fails.
                Assert.True(round >= expected && round % Slots == slot, $"{intKey} is {round}, expected at least {expected}");
            }

            // The float and the text are recomputed from the int just read, so values from
            // different rounds cannot pass together. Round 45 gives five tildes followed by 45.
            Assert.Equal(round / 7f, store.GetFloat($"{run}.float.{slot}"));
            Assert.Equal(new string('~', round % 40) + round.ToString(CultureInfo.InvariantCulture), store.GetString($"{run}.text.{slot}"));
        }
    }

    private static int LatestRoundOnDisk(PreferenceStore store, string run)
    {
        // Stays -1 when the run stored nothing, which makes later checks of that run pass without
        // reading a slot.
        var latest = -1;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (store.HasKey($"{run}.int.{slot}"))
            {
                latest = Math.Max(latest, store.GetInt($"{run}.int.{slot}"));
            }
        }

        return latest;
    }
}
