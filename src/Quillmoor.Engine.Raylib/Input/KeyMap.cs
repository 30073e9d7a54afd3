/*
 * Translates between engine keys and raylib key codes through two arrays that are each filled once
 * per process. Build writes the engine-to-raylib table, and Invert turns it round so that
 * FromRaylib needs only a bounds check and one array read. ToRaylib must stay declared above
 * FromRaylibCode: static fields initialise in textual order, so Invert would otherwise receive
 * null.
 */
using Quillmoor.Engine.Input;
using Raylib_cs;

namespace Quillmoor.Engine.Raylib.Input;

/// <summary>The raylib key behind each engine <see cref="Key"/>.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="Key.None"/> maps to no key.</summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    /// <summary>Indexed by raylib key code; keys the engine does not know map to <see cref="Key.None"/>.</summary>
    private static readonly Key[] FromRaylibCode = Invert(ToRaylib);

    /// <summary>The engine key behind a raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key FromRaylib(int code) => code > 0 && code < FromRaylibCode.Length ? FromRaylibCode[code] : Key.None;

    private static Key[] Invert(KeyboardKey[] map)
    {
        // The highest mapped code must itself be a valid index, hence the extra slot.
        var inverse = new Key[map.Max(k => (int)k) + 1];
        for (var k = 1; k < map.Length; k++)
        {
            // If two engine keys shared a raylib key, the later one would win. A key Build left
            // out writes slot 0, which FromRaylib never reads.
            inverse[(int)map[k]] = (Key)k;
        }

        return inverse;
    }

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // The length is the count of enum values, so indexing by value needs Key to run from 0
        // without gaps.
        var map = new KeyboardKey[keys.Length];
        for (var k = Key.A; k <= Key.Z; k++)
        {
            // Works by offset, so both enums must list the letters in the same unbroken order:
            // Key.C is 2 past Key.A and lands on KeyboardKey.C.
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }

        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        }

        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }

        // These keys share no common run with raylib's enum, so each is paired by hand; a new Key
        // needs its own line here.
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equal] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        map[(int)Key.Slash] = KeyboardKey.Slash;
        return map;
    }
}
