using Quillmoor.Engine.Input;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Repeats an editing key while it is held, as desktop text boxes do: once on the press, then
/// after <see cref="Delay"/> every <see cref="Interval"/> seconds of real time.
/// </summary>
internal sealed class KeyRepeat
{
    public const float Delay = 0.5f;

    public const float Interval = 0.05f;

    private Key held = Key.None;
    private float wait;

    /// <summary>Whether <paramref name="key"/> acts this frame; call once a frame for each key.</summary>
    public bool Fired(InputState input, Key key, float realDelta)
    {
        if (input.GetKeyDown(key))
        {
            held = key;
            wait = Delay;
            return true;
        }

        if (held != key)
        {
            return false;
        }

        if (!input.GetKey(key))
        {
            held = Key.None;
            return false;
        }

        wait -= realDelta;
        if (wait > 1e-4f)
        {
            return false;
        }

        wait += Interval;
        return true;
    }
}
