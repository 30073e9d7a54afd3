/*
 * Checks how window input and size reach the engine, and that the key tables agree in both
 * directions. The pointer and resize tests need a real window and drive it through raylib, polling
 * events before the engine looks at them. The key tests work on KeyMap alone and run without a
 * display.
 */
using System.Numerics;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Raylib.Input;
using Quillmoor.Engine.Raylib.Tests.Support;
using RL = Raylib_cs.Raylib;

namespace Quillmoor.Engine.Raylib.Tests.Input;

public sealed class WindowInputTests
{
    [WindowFact]
    public void The_pointer_reaches_the_engine_with_a_bottom_left_origin()
    {
        using var scene = new WindowScene();
        var reader = new RaylibInputReader();

        // Events queued while the window opened would otherwise move the pointer afterwards.
        for (var i = 0; i < 5; i++)
        {
            RL.PollInputEvents();
        }

        RL.SetMousePosition(40, 100);
        RL.PollInputEvents();
        // The reader writes into the input prepared for the next frame, and the step that follows
        // makes it current, so the asserts must come after both.
        reader.Read(scene.Host.Input.Next, scene.Window.Height);
        scene.Host.Step(1f / 60f);

        // raylib counts y from the top and the engine from the bottom: 100 pixels down a 480-pixel
        // window becomes 380.
        Assert.Equal(new Vector2(40, scene.Window.Height - 100), scene.Host.Input.MousePosition);
        Assert.False(scene.Host.Input.GetMouseButton(0));
        Assert.Equal(0, scene.Host.Input.TouchCount);
        Assert.False(scene.Host.Input.CloseRequested);
    }

    [WindowFact]
    public void Screen_follows_the_window_size()
    {
        using var scene = new WindowScene();
        var resized = (0, 0);
        scene.Host.Screen.Resized += (w, h) => resized = (w, h);

        RL.SetWindowSize(300, 420);
        // The window system may apply a new size some time after the request, so events are polled
        // up to 30 times until the width arrives.
        for (var i = 0; i < 30 && scene.Host.Screen.Width != 300; i++)
        {
            RL.PollInputEvents();
            scene.Window.Update();
        }

        Assert.Equal((300, 420), (scene.Host.Screen.Width, scene.Host.Screen.Height));
        Assert.Equal((300, 420), resized);
    }

    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        // The table is indexed by the engine key's numeric value. Key.None is left out because it
        // stands for no key.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => KeyMap.ToRaylib[(int)k]).ToArray();

        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, keys);
        // Two engine keys sharing a raylib key would make the way back ambiguous.
        Assert.Equal(keys.Length, keys.Distinct().Count());
    }

    [Fact]
    public void Raylib_key_codes_lead_back_to_their_engine_keys()
    {
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            Assert.Equal(key, KeyMap.FromRaylib((int)KeyMap.ToRaylib[(int)key]));
        }

        // A raylib key with no engine counterpart and a code far beyond the known keys both give
        // None instead of throwing.
        Assert.Equal(Key.None, KeyMap.FromRaylib((int)Raylib_cs.KeyboardKey.KpEnter));
        Assert.Equal(Key.None, KeyMap.FromRaylib(100_000));
    }
}
