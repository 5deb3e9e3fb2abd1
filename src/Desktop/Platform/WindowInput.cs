using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>Passes the window's mouse and keys on to the engine, but for F11, which fills the screen.</summary>
sealed class WindowInput
{
    static readonly (KeyboardKey Source, Key Key)[] Keys =
    [
        .. Enumerable.Range(0, 26).Select(i => (KeyboardKey.A + i, Key.A + i)),
        .. Enumerable.Range(0, 10).Select(i => (KeyboardKey.Zero + i, Key.D0 + i)),
        .. Enumerable.Range(0, 10).Select(i => (KeyboardKey.Kp0 + i, Key.D0 + i)),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control), (KeyboardKey.LeftSuper, Key.Control),
    ];

    readonly bool[] held = new bool[Keys.Length];
    readonly bool hearsButtons = X11Clicks.Listen();
    Vector2 pointer;
    bool pointerHeld;

    static Vector2 Pointer
    {
        get
        {
            var share = Raylib.GetMousePosition() / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return new Vector2(share.X, 1 - share.Y) * Display.Size;
        }
    }

    public void Feed()
    {
        if (pointer != Pointer)
            InputFeed.MovePointer(pointer = Pointer);

        if (!hearsButtons && pointerHeld != Raylib.IsMouseButtonDown(MouseButton.Left))
            InputFeed.SetPointer(pointerHeld = !pointerHeld);

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            InputFeed.TurnWheel(notches);

        FeedKeys();
        while (Raylib.GetCharPressed() is > 0 and var character)
            InputFeed.Type(char.ConvertFromUtf32(character));
    }

    void FeedKeys()
    {
        // Presses come from the queue, so that one released within the same frame is not lost.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (pressed == KeyboardKey.F11)
                Raylib.ToggleBorderlessWindowed();

            for (int i = 0; i < Keys.Length; i++)
            {
                if (Keys[i].Source == pressed)
                    Press(i);
            }
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            var (source, key) = Keys[i];
            if (held[i] && !Raylib.IsKeyDown(source))
                InputFeed.SetKey(key, held[i] = false);
            else if (key is Key.Backspace or Key.Delete && Raylib.IsKeyPressedRepeat(source))
                Press(i);
        }
    }

    void Press(int index)
    {
        InputFeed.SetKey(Keys[index].Key, held: false);
        InputFeed.SetKey(Keys[index].Key, held[index] = true);
    }
}
