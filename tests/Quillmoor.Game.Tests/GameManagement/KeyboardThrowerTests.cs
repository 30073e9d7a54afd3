/*
 * Presses keys through the host's input and checks which bin the waiting piece is thrown at. The
 * constructor starts a game, so a piece is ready before the first key, and Press then steps the
 * frames in which the thrower can react.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;

namespace Quillmoor.Tests.GameManagement;

public sealed class KeyboardThrowerTests : GameTestBase
{
    private readonly TableFixture table;

    public KeyboardThrowerTests()
    {
        table = new TableFixture(Host);
        table.StartWith(TrashBinType.Organic, TrashBinType.Paper, TrashBinType.Glass);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next, so a second press of the same key
    /// counts as new.
    /// </summary>
    private void Press(Key key)
    {
        Host.Input.Next.SetKey(key, true);
        Host.Step(1f / 60f);
        Host.Input.Next.SetKey(key, false);
        Host.Step(1f / 60f);
    }

    [Theory]
    [InlineData(Key.Left, "Left")]
    [InlineData(Key.A, "Left")]
    [InlineData(Key.W, "Center")]
    [InlineData(Key.Up, "Center")]
    [InlineData(Key.D, "Right")]
    public void Keys_throw_the_waiting_piece_at_their_bin(Key key, string place)
    {
        Press(key);

        var expected = place switch { "Left" => table.Game.leftGarbageTarget, "Center" => table.Game.centerGarbageTarget, _ => table.Game.rightGarbageTarget };
        Assert.Same(expected, table.Game.currentThrowedGarbage!.currentTarget);
    }

    [Fact]
    public void Keys_do_nothing_while_the_input_listener_is_off_or_the_tutorial_popup_shows()
    {
        DependencyManager.Require<InputListener>().Enabled = false;
        Press(Key.Left);
        // Switched on again so that only the tutorial popup can stop the second press.
        DependencyManager.Require<InputListener>().Enabled = true;
        table.Owner.showingTutorial = true;
        Press(Key.Left);

        Assert.Null(table.Game.currentThrowedGarbage);
        // Hint entries are left out of Events, so empty means no throw, hit, miss or swap.
        Assert.Empty(table.Events);
    }
}
