using System.Diagnostics;
using Raylib_cs;

namespace Gloamreach.Desktop.Platform;

/// <summary>Passes the window's mouse and keys on to the engine, but for F11, which fills the screen.</summary>
sealed class WindowInput
{
    static readonly (KeyboardKey Source, Key Key)[] Keys =
    [
        .. Run(KeyboardKey.A, Key.A, 26), .. Run(KeyboardKey.Zero, Key.D0, 10), .. Run(KeyboardKey.Kp0, Key.D0, 10),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control), (KeyboardKey.LeftSuper, Key.Control),
    ];

    readonly bool[] held = new bool[Keys.Length];
    readonly bool hearsButtons = Clicks.Listen();
    Vector2 pointer;
    bool pointerHeld;
    long lastUsed = Stopwatch.GetTimestamp();

    // A loop, as a query over these pairs would be compiled while the window opens.
    static (KeyboardKey, Key)[] Run(KeyboardKey first, Key to, int count)
    {
        var run = new (KeyboardKey, Key)[count];
        for (int i = 0; i < count; i++)
            run[i] = (first + i, to + i);
        return run;
    }

    /// <summary>How long the player has neither moved, pressed nor held anything.</summary>
    public TimeSpan Untouched => pointerHeld || held.Contains(true) ? TimeSpan.Zero : Stopwatch.GetElapsedTime(lastUsed);

    public void Feed()
    {
        while (Clicks.Heard.TryDequeue(out var click))
        {
            MovePointer(click.At);
            SetPointer(click.Held);
        }

        MovePointer(Raylib.GetMousePosition());
        if (!hearsButtons)
            SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left));

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
        {
            InputFeed.TurnWheel(notches);
            Touch();
        }

        FeedKeys();
        while (Raylib.GetCharPressed() is > 0 and var character)
        {
            InputFeed.Type(char.ConvertFromUtf32(character));
            Touch();
        }
    }

    /// <summary>For when the focus is lost: raylib then releases the keys, but the button's release is never heard.</summary>
    public void LetGo() => SetPointer(false);

    void MovePointer(Vector2 inWindow)
    {
        // A minimised window may have no size.
        var size = Vector2.Max(new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        var position = new Vector2(inWindow.X, size.Y - inWindow.Y) * (Display.Size / size);
        if (position != pointer)
        {
            InputFeed.MovePointer(pointer = position);
            Touch();
        }
    }

    void SetPointer(bool isHeld)
    {
        if (isHeld != pointerHeld)
        {
            InputFeed.SetPointer(pointerHeld = isHeld);
            Touch();
        }
    }

    void FeedKeys()
    {
        // Presses come from the queue, so that one released within the same frame is not lost.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (pressed == KeyboardKey.F11)
                Fullscreen.Toggle();

            for (int i = 0; i < Keys.Length; i++)
            {
                if (Keys[i].Source == pressed)
                    Press(i);
            }
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            if (held[i] && !Raylib.IsKeyDown(Keys[i].Source))
                InputFeed.SetKey(Keys[i].Key, held[i] = false);
        }
    }

    void Touch() => lastUsed = Stopwatch.GetTimestamp();

    void Press(int index)
    {
        Touch();
        InputFeed.SetKey(Keys[index].Key, held: false);
        InputFeed.SetKey(Keys[index].Key, held[index] = true);
    }
}
