/*
 * Checks the text field by driving it as a user would, through simulated clicks, typed text and
 * keys. The constructor builds a field with a label inside it and records each change event. Type
 * and Press set the input for the next frame and step the host, so each call has been dealt with
 * when it returns. The tests then read the field's text, caret, focus and events, or the draw
 * list.
 */
using System.Numerics;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public sealed class InputFieldTests : UiTestBase
{
    private readonly InputField field;
    private readonly Label label;
    private readonly List<string> changes = [];

    public InputFieldTests()
    {
        // At half scale the field covers 300 by 50 pixels, so a click at (100, 25) lands inside it
        // and one at (400, 400) outside.
        field = Widget<InputField>("Score", 0, 0, 600, 100);
        var text = Host.UI.CreateElement("Text", field.Transform);
        text.Stretch();
        label = text.SceneObject.AddComponent<Label>();
        field.TextComponent = label;
        // Added before any test types, so the list holds each value reported from the start.
        field.OnValueChanged.AddListener(changes.Add);
    }

    [Fact]
    public void TypingNeedsTheFocusThatAPressGives()
    {
        Type("12");
        Assert.Equal(string.Empty, field.Text);

        Click(new Vector2(100, 25));
        Assert.True(field.IsFocused);
        Type("ab");
        Type("c");

        Assert.Equal("abc", field.Text);
        // One event per frame of input, not per character: "ab" arrives in a single step.
        Assert.Equal(["ab", "abc"], changes);
        Assert.Equal("abc", label.Text);
    }

    [Fact]
    public void EditingKeysMoveTheCaretAndDelete()
    {
        field.ActivateInputField();
        Type("hello");
        // The caret goes from 5 to 3, Backspace removes the second "l" to leave "helo", and Delete
        // at the start removes "h". J and ! then give "Jelo!" with the caret at 5.
        Press(Key.Left);
        Press(Key.Left);
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Delete);
        Type("J");
        Press(Key.End);
        Type("!");

        Assert.Equal("Jelo!", field.Text);
        Assert.Equal(5, field.CaretPosition);
    }

    [Fact]
    public void PressInsideTheTextPutsTheCaretAtTheNearestCharacter()
    {
        // Left alignment makes the text start at the field's left edge, which the pixel positions
        // below count on.
        label.Alignment = TextAnchor.MiddleLeft;
        field.SetTextWithoutNotify("abcdef");

        // Characters are 11 pixels wide on screen: x 20 is nearer the gap after "ab" (22) than after "a" (11).
        Click(new Vector2(20, 25));
        Type("X");

        Assert.Equal("abXcdef", field.Text);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterADelay()
    {
        field.ActivateInputField();
        Type("abcdefghijklmnopqrst");

        Host.Input.Next.SetKey(Key.Backspace, true);
        // The first frame sees the press and deletes one character. The next ten add up to the
        // full delay and bring the first repeat, so 20 becomes 18.
        Host.StepFrames(11, KeyRepeat.Delay / 10);
        Assert.Equal(18, field.Text.Length);
        Host.StepFrames(5, KeyRepeat.Interval);
        Host.Input.Next.SetKey(Key.Backspace, false);
        // The release takes effect with the next step, so these three frames must delete nothing
        // more.
        Host.StepFrames(3, KeyRepeat.Interval);

        Assert.Equal(13, field.Text.Length);
    }

    [Fact]
    public void PasteInsertsTheClipboardAtTheCaretWithoutLineBreaks()
    {
        Host.UI.Clipboard.SetText("12\n34");
        field.ActivateInputField();
        Type("09");
        // Puts the caret between 0 and 9. The four digits left after the line break is dropped go
        // in there, moving the caret from 1 to 5.
        Press(Key.Left);

        // Control is set before Press because Press steps the frame in which V goes down, and both
        // keys have to be down in it.
        Host.Input.Next.SetKey(Key.LeftControl, true);
        Press(Key.V);
        Host.Input.Next.SetKey(Key.LeftControl, false);

        Assert.Equal("012349", field.Text);
        Assert.Equal(5, field.CaretPosition);
    }

    /// <summary>
    /// A minus is kept only at the start, and a second decimal point is dropped along with letters.
    /// A limit of 0 means no limit, as the seven characters of "tabhere" show, and control
    /// characters such as a tab are left out.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2-3.4", "-1234")]
    [InlineData(InputContentType.DecimalNumber, 0, "-1.5.2x", "-1.52")]
    [InlineData(InputContentType.Standard, 4, "Zumi Lumi", "Zumi")]
    [InlineData(InputContentType.Standard, 0, "tab\there", "tabhere")]
    public void ContentTypeAndLimitFilterWhatIsTyped(InputContentType type, int limit, string typed, string expected)
    {
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.ActivateInputField();

        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void EnterSubmitsAndEndsEditing()
    {
        var submitted = new List<string>();
        var ended = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.OnEndEdit.AddListener(ended.Add);
        field.ActivateInputField();
        Type("10");

        Press(Key.Enter);
        // Typed after the field has lost the focus, so it must neither change the text nor raise
        // another event.
        Type("5");

        Assert.Equal(["10"], submitted);
        Assert.Equal(["10"], ended);
        Assert.False(field.IsFocused);
        Assert.Equal("10", field.Text);
    }

    [Fact]
    public void PressingElsewhereTakesTheFocusAway()
    {
        Click(new Vector2(100, 25));
        Click(new Vector2(400, 400));

        Assert.False(field.IsFocused);
        Assert.Null(Host.UI.Selected);
    }

    [Fact]
    public void FocusedLabelDrawsACaretAtTheCaretPosition()
    {
        field.ActivateInputField();
        Type("abcd");
        Press(Key.Left);
        var list = new UiDrawList();

        Host.UI.BuildDrawList(list);

        // The caret is the last command, drawn over the text just before it.
        var caret = list.AsSpan()[^1];
        var text = list.AsSpan()[^2];
        Assert.Equal("abcd", text.Text);
        Assert.Equal(UiDrawKind.Quad, caret.Kind);
        // Three characters stand before the caret, each 22 units wide, and the canvas is drawn at
        // half scale: 33 pixels from the left edge of the text.
        Assert.Equal(text.Rect.X + (3 * 22 * 0.5f), caret.Rect.X, 3);
    }

    /// <summary>
    /// The text counts for one frame only; the tests rely on later steps not entering it again.
    /// </summary>
    private void Type(string text)
    {
        Host.Input.Next.TypedText = text;
        Host.Step(Frame);
    }

    /// <summary>
    /// Uses two frames, one with the key down and one with it up. Without the release, a second
    /// Press of the same key would look like a held key, not a new press.
    /// </summary>
    private void Press(Key key)
    {
        Host.Input.Next.SetKey(key, true);
        Host.Step(Frame);
        Host.Input.Next.SetKey(key, false);
        Host.Step(Frame);
    }
}
