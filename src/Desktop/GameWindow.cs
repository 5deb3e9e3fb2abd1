using System.Diagnostics;
using Gloamreach.Desktop.Audio;
using Gloamreach.Desktop.Gpu;
using Gloamreach.Desktop.Platform;
using Gloamreach.Desktop.UI;
using Gloamreach.Desktop.World;
using Raylib_cs;

namespace Gloamreach.Desktop;

/// <summary>
/// The window of a host. <see cref="Run"/> plays in real time; a tool may instead tick the host itself and
/// <see cref="Draw"/> only the frames that it wants.
/// </summary>
public sealed class GameWindow : IDisposable
{
    // Left alone that long, a window drawn by the processor slows to the lower rate, so that an idle menu does not keep
    // several cores busy. The next touch brings the full rate back. A start is not idle: each of its steps waits a frame.
    const int UnattendedRate = 30;
    static readonly TimeSpan Unattended = TimeSpan.FromSeconds(3), StartUp = TimeSpan.FromSeconds(10);
    static readonly TimeSpan RehearsalFrom = TimeSpan.FromSeconds(0.3), RehearsalBy = TimeSpan.FromSeconds(1.5);
    static readonly TimeSpan LongFrame = TimeSpan.FromSeconds(0.1);

    readonly Host host;
    readonly WindowInput input = new();
    Renderers? renderers;

    // Only the window's own loop slows when left alone; a tool that drives the window is timing it.
    bool focused = true, minimised, playing, rehearsed, unshown;

    // Whether a world was painted, and an interface laid out, that the next frame can show.
    bool painted, laid;
    long firstDrawn, lastDrawn, ranTo;
    readonly long opened = Stopwatch.GetTimestamp();
    int frameRate;
    AudioOutput? audio;

    GameWindow(Host host)
    {
        this.host = host;
        Scenes.Unloaded += ForgetScene;
        Shell.Desktop = new DesktopServices();
        Display.IsDrawn = true;
        Display.DrawnByProcessor = GpuDevice.IsSoftware;
        Figures = new WindowFigures(() => Made.Picture.Scale);
        Measure();
    }

    // The folder whose note on OpenGL the window keeps, and whether the note spoke for this start.
    static string? noteFolder;
    static bool vouched;

    // A note that did not vouch for this start is written only once the start holds: one that fails leaves the folder as
    // it was.
    string? unnoted;

    /// <summary>
    /// Does on other threads what opening a window needs, so that <see cref="Open"/> has less to wait for. Given a folder,
    /// the window keeps there the answer that takes longest, for the next start on the same machine (see
    /// <see cref="OpenGlNote"/> and <see cref="NoteOpenGl"/>).
    /// </summary>
    public static void Prepare(string? folder = null)
    {
        noteFolder = folder;
        vouched = folder is not null && CanOpen && OpenGlNote.Holds(folder);
        if (!vouched)
            OpenGlCheck.AskAhead();
    }

    /// <summary>Whether there is a display to open one on.</summary>
    public static bool CanOpen => DisplayCheck.IsAvailable;

    /// <summary>How the last frame was drawn, for the tools that time it.</summary>
    public WindowFigures Figures { get; }

    /// <exception cref="NoDisplayException">There is no display to open a window on.</exception>
    public static void RequireDisplay()
    {
        if (!CanOpen)
            throw new NoDisplayException($"Gloamreach needs a display, and none answers. {DisplayCheck.Advice}");
    }

    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public static GameWindow Open(Host host, string title, Vector2? size = null, bool verticalSync = true) =>
        Open(() => host, title, size, verticalSync);

    /// <summary>Opens a window, and only then asks for its host, which another thread may be making meanwhile.</summary>
    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public static GameWindow Open(Func<Host> host, string title, Vector2? size = null, bool verticalSync = true)
    {
        // Waited for first: another thread may still be asking the display (see Prepare), and Xlib is not to be shared.
        var (folder, trusted) = (noteFolder, vouched);
        (noteFolder, vouched) = (null, false);
        var canDraw = trusted || OpenGlCheck.IsAvailable;
        RequireDisplay();
        if (!canDraw)
            throw NeedsOpenGl();

        var wanted = size ?? Display.DefaultSize;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (verticalSync ? ConfigFlags.VSyncHint : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        if (trusted)
            OpenGlNote.SetAside(folder!);
        Raylib.InitWindow((int)wanted.X, (int)wanted.Y, title);
        if (!Raylib.IsWindowReady())
            throw NeedsOpenGl();

        // The host opens the settings, which the window's place on the screen follows.
        var hosted = host();
        if (trusted)
            OpenGlNote.Write(folder!);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        WindowsIcon.Apply();
        if (size is null && !OperatingSystem.IsMacOS())
            FitDensity();
        if (size is null)
            Fullscreen.Restore();

        return new GameWindow(hosted) { unnoted = trusted ? null : folder };
    }

    /// <summary>Keeps the yes of this window in the folder given to <see cref="Prepare"/>, for the next start.</summary>
    public void NoteOpenGl()
    {
        if (unnoted is not null)
            OpenGlNote.Write(unnoted);
        unnoted = null;
    }

    /// <summary>
    /// Plays, with sound, until the window is closed or the game quits, or until the condition holds. The sound device is
    /// opened with the first rehearsal (see <see cref="Rehearse"/>), as the title makes no sound and the pause goes unseen.
    /// </summary>
    public void Run(Func<bool>? until = null)
    {
        playing = true;
        bool Going() => !Raylib.WindowShouldClose() && !Shell.QuitRequested && until?.Invoke() != true;

        // A run that follows another goes on from its last frame, whose time would otherwise be lost to the game's clock.
        for (ranTo = ranTo == 0 ? Stopwatch.GetTimestamp() : ranTo; Going();)
        {
            long now = Stopwatch.GetTimestamp();
            Frame((float)Stopwatch.GetElapsedTime(ranTo, now).TotalSeconds);
            if (rehearsed)
                audio ??= new AudioOutput();
            audio?.Update();
            ranTo = now;
        }
    }

    /// <summary>One whole frame: the player's input, a tick of the host, and the drawing.</summary>
    public void Frame(float seconds)
    {
        FollowWindow();
        input.Feed();
        host.Tick(seconds);
        Draw();
    }

    /// <summary>
    /// Draws the game as it stands, and saves that as a PNG file if a path is given. Where a processor draws, a frame
    /// without a screenshot is drawn ahead: its world is painted and its interface laid out now, while the picture painted
    /// at the last call is smoothed and covered with the interface laid out then. The processor's other threads thus draw
    /// each world while this one runs the game, and what is drawn reaches the display at the second call after.
    /// </summary>
    public void Draw(string? screenshotPath = null)
    {
        renderers ??= new();
        renderers.World.UploadAhead();
        long start = Stopwatch.GetTimestamp();
        (Gpu.DrawCalls.Count, Gpu.DrawCalls.Triangles) = (0, 0);
        PassTimes.BeginFrame();

        // Timing the passes waits for each, so it leaves nothing to overlap; a screenshot is of the game as it stands. Once a
        // scene is forgotten or the window resized there is nothing drawn ahead to show, and a black frame would flash.
        if (GpuDevice.IsSoftware && !PassTimes.On && screenshotPath is null && laid)
            DrawAhead(start);
        else
            DrawNow(start, screenshotPath);

        Rehearse(start);
    }

    void DrawNow(long start, string? screenshotPath)
    {
        ShowLast();
        Raylib.BeginDrawing();

        // The world's picture is drawn on other threads while this one lays out the interface, until it is shown.
        var camera = Camera.Main;
        if (camera is not null)
            Made.Picture.Paint(camera);
        Made.Ui.Lay();
        (painted, laid) = (camera is not null, true);
        Compose();
        if (screenshotPath is not null)
            Gpu.Screenshot.Save(screenshotPath);

        if (GpuDevice.IsSoftware)
        {
            Rlgl.DrawRenderBatchActive();
            GpuDevice.Finish();
            Made.Picture.Scale.Spent(Stopwatch.GetElapsedTime(start));
        }

        Raylib.EndDrawing();
        PassTimes.End("swap");
    }

    void DrawAhead(long start)
    {
        // The world is gathered while the processor may still be drawing the last one, so the swap waits for less.
        var camera = Camera.Main;
        if (camera is not null && !Made.Ui.DrawsStages)
            Made.Picture.Gather(camera);
        var swapped = ShowLast();
        Raylib.BeginDrawing();
        Compose();
        Rlgl.DrawRenderBatchActive();
        GpuDevice.Flush();

        // Started now, the world is drawn while the game runs; the swap at the next call waits for whatever is left.
        if (camera is not null)
            Made.Picture.Paint(camera);
        GpuDevice.Flush();
        Made.Ui.Lay();
        (painted, laid, unshown) = (camera is not null, true, true);
        Made.Picture.Scale.Spent(Stopwatch.GetElapsedTime(start) - swapped);
    }

    /// <summary>Lays the world painted last, and then the interface laid out last, on the window.</summary>
    void Compose()
    {
        if (painted)
            Made.Picture.Show();
        else
            Raylib.ClearBackground(Raylib_cs.Color.Black);

        if (laid)
            Made.Ui.Draw();
        PassTimes.End("interface");
    }

    /// <summary>
    /// Shows the frame that <see cref="Draw"/> left unshown, if there is one; swapping also reads the input. Returns how long
    /// the swap took once the drawing was done, which includes any wait for the frame rate and is no part of drawing.
    /// </summary>
    TimeSpan ShowLast()
    {
        if (!unshown)
            return TimeSpan.Zero;

        unshown = false;
        GpuDevice.Finish();
        long drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(drawn);
    }

    /// <summary>
    /// The blur is rehearsed, and the programs and textures not yet used made, where their pause goes unseen: not before the first
    /// picture, which would keep the title waiting, but while the start-up waits, right after a frame that was long anyway,
    /// or at the latest a while later.
    /// </summary>
    void Rehearse(long frameStart)
    {
        var (sinceFirst, frame) = (Stopwatch.GetElapsedTime(firstDrawn), Stopwatch.GetElapsedTime(lastDrawn, frameStart));
        lastDrawn = frameStart;
        if (firstDrawn == 0)
            firstDrawn = frameStart;
        else if (!rehearsed && (sinceFirst > RehearsalBy || (sinceFirst > RehearsalFrom && frame > LongFrame)))
        {
            // It draws nothing that is seen, so it is no part of the frame's count.
            (rehearsed, var calls, var triangles) = (true, Gpu.DrawCalls.Count, Gpu.DrawCalls.Triangles);
            Made.Ui.Rehearse();
            Deferred.MakeAll();
            (Gpu.DrawCalls.Count, Gpu.DrawCalls.Triangles) = (calls, triangles);
        }
    }

    /// <summary>
    /// Resizes the window and waits for that to happen. Tick the host before drawing, so that it lays itself out.
    /// </summary>
    public void Resize(int width, int height)
    {
        ShowLast();
        (painted, laid) = (false, false);
        Raylib.SetWindowSize(width, height);
        for (int tries = 0; tries < 3 || (tries < 100 && Raylib.GetRenderWidth() != width); tries++)
        {
            Thread.Sleep(10);
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }

        Measure();
    }

    /// <summary>
    /// Made at the first drawing rather than with the window, as their programs take a while to build: the first frame's
    /// steps, and any wait that they begin, start that much sooner.
    /// </summary>
    Renderers Made => renderers ??= new();

    sealed class Renderers
    {
        public readonly WorldRenderer World = new();
        public readonly WorldPicture Picture;
        public readonly UiRenderer Ui;

        public Renderers() => (Picture, Ui) = (new WorldPicture(World), new UiRenderer(World));
    }

    public void Dispose()
    {
        // The host may outlive the window, and must not then reach for a graphics context that is gone.
        Scenes.Unloaded -= ForgetScene;
        Display.IsDrawn = Display.DrawnByProcessor = false;
        audio?.Dispose();
        Deferred.Forget();
        Raylib.CloseWindow();
    }

    static NoDisplayException NeedsOpenGl() =>
        new("The window could not be opened: OpenGL 3.3 is needed. Install the graphics card's own driver."
            + (OpenGlCheck.Why is { } why ? $" ({why}.)" : ""));

    static void Measure() =>
        Display.Size = new Vector2(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>On a dense screen the window opens with more pixels, so that it is no smaller to the eye.</summary>
    static void FitDensity()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var fit = room / Display.DefaultSize;
        float scale = MathF.Min(Raylib.GetWindowScaleDPI().X, 0.9f * MathF.Min(fit.X, fit.Y));
        if (scale < 1.2f)
            return;

        var size = Display.DefaultSize * scale;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>The screen is dark after the menu and after a run, so nobody sees the pause.</summary>
    void ForgetScene(int index)
    {
        (painted, laid) = (false, false);
        if (renderers is not { } made)
            return;

        var hadModels = made.World.HasUploads;
        made.World.Forget();
        made.Ui.Forget();
        if (hadModels)
            ProcessMemory.GiveBack();
    }

    /// <summary>
    /// The frames a second that the window's own loop keeps to, 0 for as many as the screen shows: neither a minimised window
    /// nor a software rasteriser has vertical sync to slow it.
    /// </summary>
    public static int PacedRate(bool minimised = false) =>
        minimised ? 20 : Display.TargetFrameRate > 0 ? Display.TargetFrameRate : GpuDevice.IsSoftware ? 60 : 0;

    void FollowWindow()
    {
        if (focused != Raylib.IsWindowFocused())
        {
            host.SetFocused(focused = !focused);
            if (!focused)
                input.LetGo();
        }

        if (minimised != Raylib.IsWindowMinimized())
            host.SetSuspended(minimised = !minimised);

        int wanted = PacedRate(minimised);
        if (playing && GpuDevice.IsSoftware && input.Untouched > Unattended && Stopwatch.GetElapsedTime(opened) > StartUp)
            wanted = Math.Min(wanted, UnattendedRate);
        if (wanted != frameRate)
            Raylib.SetTargetFPS(frameRate = wanted);

        if (!minimised)
            Measure();
    }
}
