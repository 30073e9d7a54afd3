/*
 * Checks that a swipeable button picks one of its four events from the start and end points of a
 * swipe.
 */
using System.Numerics;
using Quillmoor.InputProcessing;

namespace Quillmoor.Tests.InputProcessing;

public sealed class SwipeableButtonTests : GameTestBase
{
    /// <summary>
    /// For (6, 5) x is larger, so right; (5, 5) ties and goes up. With no movement the tie also
    /// goes to the vertical, and since y is not above zero the result is down.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, "up")]
    [InlineData(-5f, -5f, "down")]
    [InlineData(6f, 5f, "right")]
    [InlineData(-6f, 5f, "left")]
    [InlineData(0f, 0f, "down")]
    public void The_larger_axis_decides_and_ties_go_to_the_vertical(float dx, float dy, string expected)
    {
        var button = Host.CreateObject("Button").AddComponent<SwipeableButton>();
        var raised = new List<string>();
        button.swipeUp.AddListener(() => raised.Add("up"));
        button.swipeDown.AddListener(() => raised.Add("down"));
        button.swipeLeft.AddListener(() => raised.Add("left"));
        button.swipeRight.AddListener(() => raised.Add("right"));

        var start = new Vector3(100f, 100f, 0f);
        button.OnSwiped(start, start + new Vector3(dx, dy, 0f));

        // Comparing the whole list also proves that no second event was raised.
        Assert.Equal([expected], raised);
    }
}
