using Gloamreach.Desktop.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Font = Raylib_cs.Font;

namespace Gloamreach.Desktop;

/// <summary>
/// A small window with one message and an OK button, for a game that started from an icon and could not go on: without
/// it the player would see its window vanish, and never read why.
/// </summary>
public static class MessageWindow
{
    const int Width = 620, Margin = 40, TitleSize = 34, TextSize = 22, ButtonHeight = 50, ButtonWidth = 150;

    static readonly Color Night = Hex(0x0f0b1e), Panel = Hex(0x241c45), Rim = Hex(0x54438f), Text = Hex(0xf4ecff);
    static readonly Color Button = Hex(0x5a46a3), ButtonLit = Hex(0x6c57bd), ButtonRim = Hex(0x7f69cf);

    // Paths may hold any letter of a European language.
    static readonly int[] Letters = Enumerable.Range(32, 0x250 - 32).ToArray();

    /// <summary>Shows the message until it is closed. With no display it does nothing: the caller has said it already.</summary>
    public static void Show(string title, string message, byte[] titleFont, byte[] textFont)
    {
        if (!GameWindow.CanOpen || !OpenGlCheck.IsAvailable)
            return;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, 200, title);
        if (!Raylib.IsWindowReady())
            return;

        WindowsIcon.Apply();
        var heading = Load(titleFont, TitleSize);
        var body = Load(textFont, TextSize);
        var lines = Wrap(body, message, Width - 2 * Margin);
        int textTop = Margin + TitleSize + 16, buttonTop = textTop + lines.Count * (TextSize + 7) + 24;
        var button = new Rectangle((Width - ButtonWidth) / 2f, buttonTop, ButtonWidth, ButtonHeight);
        Raylib.SetWindowSize(Width, buttonTop + ButtonHeight + Margin);
        Raylib.SetTargetFPS(30);
        var hearsClicks = Clicks.Listen();
        Clicks.Heard.Clear();

        for (var done = false; !done && !Raylib.WindowShouldClose();)
        {
            var over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            done = Clicked(button, hearsClicks) | Confirmed();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Night);
            var panel = new Rectangle(10, 10, Raylib.GetScreenWidth() - 20, Raylib.GetScreenHeight() - 20);
            Raylib.DrawRectangleRounded(panel, 0.12f, 12, Panel);
            Raylib.DrawRectangleRoundedLinesEx(panel, 0.12f, 12, 2.5f, Rim);
            Raylib.DrawTextEx(heading, title, new Vector2(Margin, Margin), TitleSize, 0, Text);
            for (int i = 0; i < lines.Count; i++)
                Raylib.DrawTextEx(body, lines[i], new Vector2(Margin, textTop + i * (TextSize + 7)), TextSize, 0, Text);

            Raylib.DrawRectangleRounded(button, 0.5f, 12, over ? ButtonLit : Button);
            Raylib.DrawRectangleRoundedLinesEx(button, 0.5f, 12, 2, ButtonRim);
            var label = Raylib.MeasureTextEx(heading, "OK", 26, 0);
            var corner = new Vector2(button.X, button.Y) + (new Vector2(button.Width, button.Height) - label) / 2;
            Raylib.DrawTextEx(heading, "OK", corner, 26, 0, Text);
            Raylib.EndDrawing();
        }

        Raylib.UnloadFont(heading);
        Raylib.UnloadFont(body);
        Raylib.CloseWindow();
    }

    /// <summary>Whether the button was let go over it; a tap quicker than a frame counts where it can be heard.</summary>
    static bool Clicked(Rectangle button, bool hearsClicks)
    {
        if (!hearsClicks)
            return Raylib.IsMouseButtonReleased(MouseButton.Left) && Over(Raylib.GetMousePosition());

        var clicked = false;
        while (Clicks.Heard.TryDequeue(out var click))
            clicked |= !click.Held && Over(click.At);
        return clicked;

        bool Over(Vector2 point) => Raylib.CheckCollisionPointRec(point, button);
    }

    /// <summary>Whether Enter was pressed; the queue of keys keeps a tap that is quicker than a frame.</summary>
    static bool Confirmed()
    {
        var confirmed = false;
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
            confirmed |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        return confirmed;
    }

    static Font Load(byte[] ttf, int size)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", ttf, size, Letters, Letters.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Breaks at spaces; a word longer than a line, such as a path, is broken where it must be.</summary>
    static List<string> Wrap(Font font, string text, float width)
    {
        List<string> lines = [];
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tried = line == "" ? word : $"{line} {word}";
            if (Fits(tried))
            {
                line = tried;
                continue;
            }

            if (line != "")
                lines.Add(line);
            line = word;
            while (!Fits(line))
            {
                var cut = Enumerable.Range(1, line.Length).Last(length => length == 1 || Fits(line[..length]));
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }

        lines.Add(line);
        return lines;

        bool Fits(string candidate) => Raylib.MeasureTextEx(font, candidate, TextSize, 0).X <= width;
    }

    static Color Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)255);
}
