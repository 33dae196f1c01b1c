/*
 * Polls Raylib once a frame and turns what it finds into calls on App, Pointer and Keyboard. Poll
 * refreshes Raylib's state first, because everything after it reads that state. Mouse buttons and
 * the wheel come either from the X11Buttons queue or from Raylib's own state, never both. Keys
 * come from Raylib's press queue, with the held flags remembering which of them still need a
 * release.
 */
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Reports the window's mouse, keys, focus and minimising to the engine.</summary>
sealed class WindowInput(GameWindow window)
{
    /// <summary>
    /// Several physical keys may share one engine key: either Shift gives Shift, and the Super keys
    /// count as Control.
    /// </summary>
    static readonly (KeyboardKey Physical, Key Key)[] keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, Key.Control), (KeyboardKey.RightSuper, Key.Control),
        (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.S, Key.S), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
    ];

    readonly bool hearsEveryClick = X11Buttons.Listen();
    /// <summary>
    /// Runs parallel to keys: held[i] is true from the press of keys[i] until its release has been
    /// reported.
    /// </summary>
    readonly bool[] held = new bool[keys.Length];

    public bool CloseRequested { get; private set; }

    public void Poll()
    {
        Raylib.PollInputEvents();
        // Once set this stays set, so a close request seen in one poll is not lost by the next.
        CloseRequested |= Raylib.WindowShouldClose() || X11Loss.WindowLost;

        var minimised = Raylib.IsWindowMinimized();
        App.SetFocus(Raylib.IsWindowFocused() && !minimised);
        App.SetPaused(minimised);
        ReadMouse();
        ReadKeys();
    }

    void ReadMouse()
    {
        while (X11Buttons.Changes.TryDequeue(out var change))
        {
            // The pointer moves before the button changes, so that a click lands where it was made
            // and not where the mouse is by now.
            MovePointer(change.At);
            if (change.Button == X11Buttons.Left)
                SetButton(change.Down);
            else if (change is { Down: true, Button: X11Buttons.WheelAway or X11Buttons.WheelToward })
                Pointer.Scroll(change.Button == X11Buttons.WheelAway ? 1 : -1);
        }

        MovePointer(Raylib.GetMousePosition());
        // The queue has already delivered the buttons and the wheel, and reading them again below
        // would count them twice.
        if (hearsEveryClick)
            return;

        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
            SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        Pointer.Scroll(Raylib.GetMouseWheelMoveV().Y);
    }

    void MovePointer(Vector2 fromTopLeft)
    {
        // Scales screen coordinates to render pixels and flips the y axis, as the engine counts
        // from the bottom. With a screen 960 high and 1920 pixels rendered, (100, 200) becomes
        // (200, 400) and then (200, 1520). The Max avoids dividing by zero.
        var pixels = fromTopLeft * window.Size.Y / Math.Max(1, Raylib.GetScreenHeight());
        Pointer.MoveTo(pixels with { Y = window.Size.Y - pixels.Y });
    }

    static void SetButton(bool down)
    {
        if (down)
            Pointer.Press();
        else
            Pointer.Release();
    }

    void ReadKeys()
    {
        // The queue, unlike the keys' states, also holds presses that were over before the poll.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
        {
            for (var i = 0; i < keys.Length; i++)
            {
                if ((int)keys[i].Physical != pressed)
                    continue;

                held[i] = true;
                Keyboard.Press(keys[i].Key);
            }
        }

        for (var i = 0; i < keys.Length; i++)
        {
            var (physical, key) = keys[i];
            if (Repeats(key) && Raylib.IsKeyPressedRepeat(physical))
                Keyboard.Press(key);
            // A key tapped and let go between two polls was marked held by the loop above and is
            // already up here, so it gets its press and its release in the same poll.
            if (!held[i] || Raylib.IsKeyDown(physical))
                continue;

            held[i] = false;
            Keyboard.Release(key);
        }

        // Raylib gives whole code points, and one beyond U+FFFF becomes a string of two chars.
        for (int character; (character = Raylib.GetCharPressed()) != 0;)
            Keyboard.Type(char.ConvertFromUtf32(character));
    }

    static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
