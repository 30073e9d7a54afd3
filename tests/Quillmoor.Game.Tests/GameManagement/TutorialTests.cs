/*
 * Plays the garbage game on a test table whose tutorial is unfinished and checks when the guiding
 * line is there, where it points and which hits count towards ending it. The constructor builds a
 * new table on the base class's host for each test, and ThrowAndWait carries one swipe through to
 * the next waiting piece, so the checks after it read a settled state. The tests then follow
 * correctHits, tutorialMode and tutorialLine through hits, a miss, a stop and a restart.
 */
using System.Numerics;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.Tutorial;

namespace Quillmoor.Tests.GameManagement;

public sealed class TutorialTests : GameTestBase
{
    private readonly TableFixture table;

    public TutorialTests()
    {
        table = new TableFixture(Host, tutorialFinished: false);
    }

    private void ThrowAndWait(Vector2 swipe)
    {
        // Waits first until no thrown piece is left and then until a new one waits, so the caller
        // can read the hit count and swipe again at once.
        table.Swipe(swipe);
        table.StepUntil(() => table.Game.currentThrowedGarbage is null);
        table.StepUntil(() => table.PieceWaiting);
    }

    [Fact]
    public void The_line_points_at_the_right_bin_and_goes_at_the_third_correct_hit_while_misses_do_not_count()
    {
        table.StartWith(TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass);
        Assert.True(table.Game.tutorialMode);
        var line = table.Game.tutorialLine!;
        Assert.Same(table.GarbagePoint, line.Transform.Parent);

        var hits = 0;
        while (hits < 3)
        {
            var place = table.Game.GetCorrectTrashBinParent(table.Waiting.garbageType)!;
            // The bin's height is replaced by 0, so the line is expected to aim at the bin's place
            // at that level. A dot product above 0.999 allows roughly 2.5 degrees of error.
            var toBin = Vector3.Normalize(new Vector3(place.Position.X, 0f, place.Position.Z) - line.Transform.Position);
            Assert.True(Vector3.Dot(line.Transform.Forward, toBin) > 0.999f);

            var correct = place == table.Left ? new Vector2(-200f, 0f) : place == table.Center ? new Vector2(0f, 200f) : new Vector2(200f, 0f);
            // After the first hit one wrong throw is slipped in: right when the left bin is
            // correct, otherwise left, which is wrong for both the centre and the right bin. The
            // count has to stay at 1.
            if (hits == 1)
            {
                ThrowAndWait(place == table.Left ? new Vector2(200f, 0f) : new Vector2(-200f, 0f));
                Assert.Equal(1, table.Game.correctHits);
            }

            ThrowAndWait(correct);
            hits++;
            Assert.Equal(hits, table.Game.correctHits);
            Assert.Equal(hits < 3, line.Exists);
        }

        Assert.False(table.Game.tutorialMode);
        Assert.Null(table.Game.tutorialLine);
    }

    [Fact]
    public void Correct_hits_carry_over_to_the_next_game_and_stopping_removes_the_line()
    {
        table.StartWith(TrashBinType.Glass, TrashBinType.Glass, TrashBinType.Glass);
        // All three bins are glass, so a swipe to the middle is a correct hit without looking up
        // the piece's bin.
        ThrowAndWait(new Vector2(0f, 200f));
        table.Owner.StopGame();
        Host.Step(1f / 60f);
        Assert.Null(table.Game.tutorialLine);

        table.Start();
        Assert.True(table.Game.tutorialMode);
        Assert.Equal(1, table.Game.correctHits);
        Assert.NotNull(table.Game.tutorialLine);
    }

    [Fact]
    public void A_finished_tutorial_flag_starts_games_without_the_line()
    {
        // The fixture left the flag unset, so it is set here before the game starts. The earth
        // tutorial keeps a flag of its own.
        TutorialController.FinishGameTutorial();
        Assert.True(TutorialController.HasFinishedGameTutorial());
        Assert.False(TutorialController.HasFinishedEarthTutorial());

        table.Start();

        Assert.False(table.Game.tutorialMode);
        Assert.Null(table.Game.tutorialLine);
    }
}
