/*
 * Edits one line of text, held as a string and a caret index. While the field has the focus,
 * OnUpdate applies a frame's input in a fixed order: typed text, paste, deletions, caret moves,
 * then Enter or Escape, so a submit carries that frame's edits. Typed and pasted characters are
 * filtered by Insert and Accepts, and text changes end in SetText, which cuts to the limit, clamps
 * the caret and raises the change event. OnLateUpdate then copies the text and the caret to the
 * label.
 */
using System.Text;
using Quillmoor.Engine.Input;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A one-line text input. A press on it gives it the focus and puts the caret at the nearest
/// character; while focused it takes typed text, Backspace, Delete, Left, Right (repeating while
/// held), Home, End and Ctrl+V (paste from the host's clipboard, line breaks dropped), keeping only what <see cref="ContentType"/> and <see cref="CharacterLimit"/>
/// allow. Enter raises <see cref="OnSubmit"/> and ends editing; Escape ends editing; losing the
/// focus raises <see cref="OnEndEdit"/>. <see cref="TextComponent"/> shows the text with a
/// blinking caret, and <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private const double CaretBlinkSeconds = 0.5;

    private readonly KeyRepeat repeat = new();
    private string text = string.Empty;
    /// <summary>
    /// Counts the characters before the caret, so it runs from 0 to text.Length inclusive.
    /// </summary>
    private int caretPosition;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public int CaretPosition
    {
        get => caretPosition;
        set => caretPosition = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>Largest number of characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public Label? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>
    /// A selected field under a canvas group that is switched off keeps its selection but takes no
    /// keys.
    /// </summary>
    public bool IsFocused => IsSelected && IsInteractable();

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives this input the focus, as a press on it would.</summary>
    public void ActivateInputField() => Host.UI.SetSelected(this);

    public void DeactivateInputField()
    {
        // The check keeps this call from clearing the focus of another widget, for instance one a
        // submit handler has just selected.
        if (IsSelected)
        {
            Host.UI.SetSelected(null);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable() && TextComponent is not null)
        {
            // The label normally gets the text in OnLateUpdate, so it is brought up to date first;
            // IndexAt then measures the same characters the caret will index.
            TextComponent.Text = text;
            caretPosition = Math.Clamp(TextComponent.IndexAt(eventData.Position), 0, text.Length);
        }
    }

    protected override void OnSelected() => caretPosition = text.Length;

    protected override void OnDeselected() => OnEndEdit.Invoke(text);

    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = Host.Input;
        if (input.TypedText.Length > 0)
        {
            Insert(input.TypedText);
        }

        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (control && input.GetKeyDown(Key.V))
        {
            Insert(Host.UI.Clipboard.GetText());
        }

        // Unscaled time keeps held keys repeating at the same pace whatever the game's time scale.
        var dt = Time.UnscaledDeltaTime;
        // Fired comes first in the condition so the repeat timer still advances when there is
        // nothing to delete.
        if (repeat.Fired(input, Key.Backspace, dt) && caretPosition > 0)
        {
            // Stepping back first makes the caret the index of the doomed character: in "abc" with
            // the caret at 2, it becomes 1 and "b" goes, leaving "ac".
            caretPosition--;
            SetText(text.Remove(caretPosition, 1), notify: true);
        }

        if (repeat.Fired(input, Key.Delete, dt) && caretPosition < text.Length)
        {
            SetText(text.Remove(caretPosition, 1), notify: true);
        }

        MoveCaret(input, dt);
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(text);
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (TextComponent is not null)
        {
            TextComponent.Text = text;
            // Real time is cut into half seconds and the caret shows in the even ones: 1.2 s gives
            // 2, shown; 1.7 s gives 3, hidden.
            var blinkOn = (long)(Time.RealTimeSinceStartup / CaretBlinkSeconds) % 2 == 0;
            TextComponent.CaretIndex = IsFocused && blinkOn ? caretPosition : -1;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (TextComponent is not null)
        {
            TextComponent.CaretIndex = -1;
        }
    }

    private void MoveCaret(InputState input, float dt)
    {
        if (repeat.Fired(input, Key.Left, dt))
        {
            // Going through the property clamps the step, so Left at 0 and Right at the end do
            // nothing.
            CaretPosition = caretPosition - 1;
        }

        if (repeat.Fired(input, Key.Right, dt))
        {
            CaretPosition = caretPosition + 1;
        }

        if (input.GetKeyDown(Key.Home))
        {
            caretPosition = 0;
        }

        if (input.GetKeyDown(Key.End))
        {
            caretPosition = text.Length;
        }
    }

    private void Insert(string typed)
    {
        // The edit is built on a copy and stored once, so a paste of many characters raises a
        // single change event.
        var edited = new StringBuilder(text);
        var at = caretPosition;
        foreach (var c in typed)
        {
            // The limit counts the text already there: with a limit of 5 and "abc", pasting "xyz"
            // adds only "xy".
            if (CharacterLimit > 0 && edited.Length >= CharacterLimit)
            {
                break;
            }

            if (Accepts(edited, at, c))
            {
                edited.Insert(at++, c);
            }
        }

        if (at != caretPosition)
        {
            // The caret moves before SetText so that change handlers see it after the new
            // characters, and so that SetText clamps it against the new length.
            caretPosition = at;
            SetText(edited.ToString(), notify: true);
        }
    }

    /// <summary>Whether <paramref name="c"/> may go at <paramref name="at"/> in <paramref name="current"/>.</summary>
    private bool Accepts(StringBuilder current, int at, char c)
    {
        if (char.IsControl(c))
        {
            return false;
        }

        var signed = current.Length > 0 && current[0] == '-';
        // Nothing may go in front of an existing minus sign: with "-5" and the caret at 0, a
        // digit, a point and a second minus are all refused.
        var beforeSign = at == 0 && signed;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) ? !beforeSign : c == '-' && at == 0 && !signed,
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) ? !beforeSign
                : c == '-' ? at == 0 && !signed
                : c == '.' && !beforeSign && !Contains(current, '.'),
            _ => true,
        };
    }

    private static bool Contains(StringBuilder text, char c)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == c)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Applies the character limit but not ContentType, which is checked only for typed and pasted
    /// characters.
    /// </summary>
    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        var changed = value != text;
        text = value;
        // A shorter text pulls the caret back: from 5 in "hello" to 2 in "hi".
        caretPosition = Math.Clamp(caretPosition, 0, text.Length);
        if (changed && notify)
        {
            OnValueChanged.Invoke(text);
        }
    }
}
