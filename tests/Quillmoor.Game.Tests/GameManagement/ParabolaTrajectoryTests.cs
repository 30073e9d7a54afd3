/*
 * Checks the flight arc by moving a piece in fixed steps of a sixtieth of a second, without a game
 * around it. Each test makes a table with a piece below it, hands the trajectory the target's
 * world position in Init, and then reads its state or calls Move until it reports the landing.
 * Expected times and heights come from the range formula for level ground, where the distance is
 * v² · sin(2 · angle) / gravity.
 */
using System.Numerics;
using Quillmoor.GameManagement;

namespace Quillmoor.Tests.GameManagement;

public sealed class ParabolaTrajectoryTests : GameTestBase
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// The yaw turns the whole table, so a flight that mixed up world and table directions would
    /// miss the target at 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void A_throw_level_with_the_target_at_45_degrees_flies_d_over_v_cos_45_and_lands_on_it(float tableYaw)
    {
        var table = Host.CreateObject("Table");
        table.Transform.Position = new Vector3(5f, 1f, -3f);
        table.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tableYaw * MathF.PI / 180f);
        var piece = Host.CreateObject("Piece", table.Transform);
        var target = Host.CreateObject("Target", table.Transform);
        // Offsets 3 and 4 give a level distance of 5.
        target.Transform.LocalPosition = new Vector3(3f, 0f, 4f);

        var trajectory = new ParabolaTrajectory(20f, 45f, 0.5f);
        trajectory.Init(piece.Transform, target.Transform.Position, table.Transform);

        const float d = 5f;
        // At 45 degrees sin(2 · angle) is 1, so v = √(20 · 5) = 10 and the flight lasts 5 / 7.07 ≈
        // 0.707 s.
        var v = MathF.Sqrt(20f * d);
        Assert.Equal(d / (v * MathF.Cos(MathF.PI / 4f)), trajectory.flightDuration, 4);

        var peak = 0f;
        while (!trajectory.reachedDestination)
        {
            trajectory.Move(Step);
            // Measured in table space, because the table itself stands 1 above the world's origin.
            peak = MathF.Max(peak, piece.Transform.LocalPosition.Y);
        }

        // The explicit step overshoots by at most one frame of travel.
        Assert.InRange(Vector3.Distance(piece.Transform.Position, target.Transform.Position), 0f, trajectory.Vx * Step * 1.5f);
        // The apex of a 45 degree arc is a quarter of the range; the explicit step lifts it a little.
        Assert.InRange(peak, d / 4f, d / 4f * 1.1f);
    }

    [Fact]
    public void The_breakpoint_comes_in_the_first_frame_past_half_the_flight_and_before_the_landing()
    {
        var host = Host;
        var table = host.CreateObject("Table");
        var piece = host.CreateObject("Piece", table.Transform);
        var target = host.CreateObject("Target", table.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
        var trajectory = new ParabolaTrajectory(20f, 45f, 0.5f);
        trajectory.Init(piece.Transform, target.Transform.Position, table.Transform);

        var breakpointFrame = -1;
        var landingFrame = -1;
        // The frame limit makes a flight that never lands fail the final check instead of hanging
        // the test.
        for (var frame = 0; landingFrame < 0 && frame < 1000; frame++)
        {
            trajectory.Move(Step);
            if (breakpointFrame < 0 && trajectory.reachedBreakpoint)
            {
                breakpointFrame = frame;
                // The flag is read after every step, so the time can be past the half by one step
                // at most. For a distance of 6 the flight lasts about 0.775 s and the half is near
                // 0.387 s.
                Assert.InRange(trajectory.elapseTime, trajectory.flightDuration / 2f, (trajectory.flightDuration / 2f) + Step);
            }

            if (trajectory.reachedDestination)
            {
                landingFrame = frame;
            }
        }

        // Strictly before: both flags turning up in the same frame would fail.
        Assert.True(breakpointFrame >= 0 && breakpointFrame < landingFrame);
    }

    /// <summary>
    /// Without gravity the range formula gives a launch speed of 0; at 0 and 90 degrees sin(2 ·
    /// angle) is 0, so no speed covers the distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f)]
    [InlineData(20f, 0f)]
    [InlineData(20f, 90f)]
    public void Settings_that_give_no_arc_land_at_once_instead_of_never(float gravity, float angle)
    {
        var table = Host.CreateObject("Table");
        var piece = Host.CreateObject("Piece", table.Transform);
        var trajectory = new ParabolaTrajectory(gravity, angle, 0.5f);

        trajectory.Init(piece.Transform, new Vector3(0f, 0f, 4f), table.Transform);

        // Read straight after Init, so a caller that loops until the landing ends without a single
        // Move.
        Assert.True(trajectory.reachedDestination);
        Assert.Contains(LogSink.Entries, e => e.Message.StartsWith("No throw arc", StringComparison.Ordinal));
    }
}
