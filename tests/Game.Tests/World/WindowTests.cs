/*
 * Runs the desktop window on a virtual X display and checks input, timing, settings, OpenGL
 * detection and the drawn picture. Tests about the window itself open a Host and then a
 * GameWindow, and send input with xdotool. Tests about the picture use a Studio, fill it with
 * CrowdSample and read either the window's figures or the pixels of a saved PNG. Each window lives
 * inside Isolated.Run, and a display is started before the host and window that use it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Gloamreach.Assets.Models.Mobs;
using Gloamreach.Assets.Shapes;
using Gloamreach.Assets.UI;
using Gloamreach.Desktop;
using Gloamreach.Desktop.Platform;
using Gloamreach.Engine.UI;
using Gloamreach.Playtest.Gallery;
using Gloamreach.Playtest.Samples;
using Raylib_cs;
using SkiaSharp;

namespace Gloamreach.Game.Tests.World;

public class WindowTests
{
    [Fact]
    public void AClickAndAKeyFromTheRealDisplayArriveEvenWhenQuickerThanAFrame() => Isolated.Run(() =>
    {
        using var display = VirtualDisplay.Start();
        using var host = new Host();
        using var window = GameWindow.Open(host, "Probe");
        window.Frame(Clock.StepSeconds);
        using var tool = Process.Start(
            "xdotool", "search --sync --name Probe windowfocus mousemove --window %1 200 100 click 1 key e");
        // Waiting for the tool puts press and release in the queue before the next frame is
        // polled. That is the case of input quicker than a frame, where reading just the current
        // state would miss the click.
        tool.WaitForExit();

        List<string> seen = [];
        for (int frame = 0; frame < 500 && seen.Count < 4; frame++)
        {
            window.Frame(Clock.StepSeconds);
            (bool Happened, string What)[] signs =
            [
                (Input.PointerPressed, $"press at {Input.PointerPosition}"), (Input.PointerReleased, "release"),
                (Input.WasPressed(Key.E), "key"), (Input.TypedText == "e", "text"),
            ];
            // Each sign may show in a different frame, and one that lasted into a further frame
            // could be added twice, which the exact comparison below would catch.
            seen.AddRange(signs.Where(sign => sign.Happened).Select(sign => sign.What));
        }

        // The tool counts y from the top and the game from the bottom: 100 down in a window 720
        // high is 620. Sorting makes the order of arrival irrelevant.
        Assert.Equal(["key", "press at <200, 620>", "release", "text"], seen.Order());
    });

    [Fact]
    public void APlayThatFollowsAnotherGivesTheGameTheTimeOfTheLastFrameBetweenThem() => Isolated.Run(() =>
    {
        using var display = VirtualDisplay.Start();
        using var host = new Host();
        using var window = GameWindow.Open(host, "Probe");
        var frames = 0;
        // The condition is asked once a frame and ends the run when true, so the sleep inside it
        // lengthens the last frame of this run.
        window.Run(until: () =>
        {
            // The last frame of the first play is a long one.
            if (++frames < 3)
                return false;
            Thread.Sleep(80);
            return true;
        });

        List<float> deltas = [];
        window.Run(until: () =>
        {
            deltas.Add(Clock.Delta);
            return deltas.Count > 1;
        });
        // The 80 ms slept at the end of the first run must reach the second one's clock, though no
        // frame may count for more than the longest allowed.
        Assert.InRange(deltas[1], 0.08f, Clock.LongestFrame);
    });

    [Fact]
    public void FillingTheScreenWithF11IsKeptForTheNextStart()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The folder is all that links the two starts. The second presses nothing, so the
            // screen can be filled just by what the first one saved there.
            Isolated.Run(() => Start(folder, pressF11: true));
            Isolated.Run(() => Start(folder, pressF11: false));
        }
        finally
        {
            // In a finally block, so the folder goes even when a start fails.
            Directory.Delete(folder, recursive: true);
        }

        static void Start(string folder, bool pressF11)
        {
            using var display = VirtualDisplay.Start();
            using var host = new Host(dataFolder: folder);
            using var window = GameWindow.Open(host, "Probe");
            window.Frame(Clock.StepSeconds);
            if (pressF11)
            {
                using var tool = Process.Start("xdotool", "search --sync --name Probe windowfocus key F11");
                tool.WaitForExit();
            }

            // Filling the screen takes the display some frames, so it is awaited, for at most 200
            // of them.
            for (int frame = 0; frame < 200 && !FillsTheScreen(); frame++)
                window.Frame(Clock.StepSeconds);

            Assert.True(FillsTheScreen());
            // Writes the settings while the host with its data folder is still open, for the next
            // start to read.
            Settings.Save();
        }

        static bool FillsTheScreen() => Raylib.GetScreenWidth() == Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());
    }

    [Fact]
    public void AWindowThatOpenedVouchesForOpenGlAtTheNextStartUntilWhatTheAnswerDependsOnChanges() => Isolated.Run(() =>
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        using var display = VirtualDisplay.Start();
        // The first round begins without a note and writes one, and the second begins by finding
        // it.
        foreach (var noted in new[] { false, true })
        {
            GameWindow.Prepare(folder);
            Assert.Equal(noted, OpenGlNote.Holds(folder));
            using (var host = new Host())
            using (var window = GameWindow.Open(host, "Probe"))
            {
                Assert.True(Raylib.IsWindowReady());
                window.NoteOpenGl();
            }

            Assert.True(OpenGlNote.Holds(folder));
        }

        Environment.SetEnvironmentVariable("MESA_DEBUG", "silent");
        Assert.False(OpenGlNote.Holds(folder));
        // Cleared before the next check, so that the other display alone has to make the note
        // invalid.
        Environment.SetEnvironmentVariable("MESA_DEBUG", null);
        using (var other = VirtualDisplay.Start())
            Assert.False(OpenGlNote.Holds(folder));
        Directory.Delete(folder, recursive: true);
    });

    [Fact]
    public void ADriverWithoutOpenGl33IsToldApartAndSaysWhichStepRefused() => Isolated.Run(() =>
    {
        using var display = VirtualDisplay.Start();
        // Has to be set before the window opens, because it makes Mesa offer a context older than
        // the window asks for.
        setenv("MESA_GL_VERSION_OVERRIDE", "3.0", overwrite: 1);
        using var host = new Host();
        var refusal = Assert.Throws<NoDisplayException>(() => GameWindow.Open(host, "Probe"));
        Assert.Contains("OpenGL 3.3 is needed", refusal.Message);
        // The text stops before the error's number, which is left open.
        Assert.Contains("(the driver refused an OpenGL 3.3 context, X error ", refusal.Message);
    });

    /// <summary>
    /// Calls the C library directly: on Unix, Environment.SetEnvironmentVariable changes .NET's own
    /// copy, which a native driver does not see.
    /// </summary>
    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [Fact]
    public void ACrowdIsDrawnAndTakesNoMoreCallsAsItGrows() => Isolated.Run(() =>
    {
        using var studio = new Studio(Display.DefaultSize);
        string path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
        var (small, large) = (Picture(150), Picture(600));

        Assert.InRange(small.Calls, 1, 100);
        // Four times the crowd for the same number of calls means that models are drawn in batches
        // and not one by one.
        Assert.Equal(small.Calls, large.Calls);
        // Guards against an empty picture, which would also keep the calls equal. A pixel counts
        // as reddish when its red exceeds its blue by more than 60.
        Assert.True(large.Reddish > small.Reddish && small.Reddish > 10_000);
        Assert.Empty(studio.Errors.Unexpected);

        (int Calls, int Reddish) Picture(int count)
        {
            CrowdSample.Gather(studio, count);

            // The very first frame also uploads what it draws.
            studio.Window.Draw();
            studio.Window.Draw(path);
            using var picture = SKBitmap.Decode(path);
            File.Delete(path);
            return (studio.Window.Figures.DrawCalls, picture.Pixels.Count(pixel => pixel.Red > pixel.Blue + 60));
        }
    });

    [Fact]
    public void TimingEachPassBooksTheWorldsPassesAndTheInterfaceAndDrawsTheSamePicture() => Isolated.Run(() =>
    {
        using var studio = new Studio(Display.DefaultSize);
        CrowdSample.Gather(studio, 150);
        // Gets the first frame's uploads out of the way before the two pictures are compared.
        studio.Window.Draw();
        var untimed = Pixels();
        studio.Window.Figures.TimesPasses = true;
        var timed = Pixels();
        studio.Window.Figures.TimesPasses = false;
        var passes = studio.Window.Figures.PassMilliseconds.ToDictionary();

        // The named passes must be there, and further ones may be.
        Assert.Superset(new HashSet<string> { "models", "ground", "floor sprites and shadows", "sprites", "smoothing", "interface", "swap" },
            passes.Keys.ToHashSet());
        Assert.All(passes.Values, milliseconds => Assert.True(milliseconds >= 0));
        // The figures are listed from the slowest pass to the fastest, and the new dictionary
        // keeps that order as nothing is removed from it.
        Assert.Equal(passes.Values.OrderDescending(), passes.Values);
        Assert.True(untimed.SequenceEqual(timed), "Timing the passes changed the picture.");
        Assert.Empty(studio.Errors.Unexpected);

        byte[] Pixels()
        {
            string path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
            studio.Window.Draw(path);
            using var picture = SKBitmap.Decode(path);
            File.Delete(path);
            return picture.Bytes;
        }
    });

    [Fact]
    public void WhatIsDrawnAheadReachesTheDisplayTwoFramesLaterAlsoBesideAModelOnAStageAndAResizeShowsNoBlackFrame() =>
        Isolated.Run(() =>
    {
        using var studio = new Studio(Display.DefaultSize);
        CrowdSample.Gather(studio, 150);
        ShownAsDrawn();

        // The world is gathered ahead of its drawing, unless a stage, which is drawn with the same passes, comes first.
        var stage = Kit.Showcase(new Stage(), TombMobs.Beetle.Create(out _).Angled(200)).Size(400).At(Anchor.Centre);
        Scenes.Add(Kit.Screen("Stage", Kit.Order.Page, stage).Node);
        // Lets the added screen take its place before it is drawn.
        studio.Host.Tick();
        ShownAsDrawn();

        // Nothing drawn ahead survives a resize (or a scene's end), so the frame after it is drawn at once.
        studio.Window.Resize(960, 540);
        for (int frame = 0; frame < 2; frame++)
        {
            studio.Window.Draw();
            // The mask drops the top byte, so black is judged by colour alone. Up to half the
            // picture may be dark scenery, which at this size is 259,200 pixels.
            var black = DisplayedPixels.Read(960, 540).Count(pixel => (pixel & 0xffffff) == 0);
            Assert.True(black < 960 * 540 / 2, $"{black} pixels black at frame {frame} after the resize.");
        }

        Assert.Empty(studio.Errors.Unexpected);

        void ShownAsDrawn()
        {
            // A processor paints a world at one call, lays it on the window at the next and shows it at the one after.
            for (int frame = 0; frame < 3; frame++)
                studio.Window.Draw();
            var size = Display.Size;
            var shown = DisplayedPixels.Read((int)size.X, (int)size.Y);

            // The scene stood still, so a frame drawn at once is the same picture.
            string path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
            // Drawing to a file gives the picture at once, without the delay of two frames, and so
            // serves as the reference.
            studio.Window.Draw(path);
            using var drawn = SKBitmap.Decode(path);
            File.Delete(path);
            int unlike = drawn.Pixels.Zip(shown).Count(pair => Unlike(pair.First, pair.Second));
            // A thousandth of the pixels may differ, fewer than 518 at 960 by 540.
            Assert.True(unlike < shown.Length / 1000, $"{unlike} of {shown.Length} pixels shown differ from those drawn.");
        }

        // The displayed pixel is packed as red, green and blue from the high byte down. The three
        // differences are added: 2 in each channel makes 6 and still passes, 7 does not.
        static bool Unlike(SKColor drawn, uint shown) =>
            Math.Abs(drawn.Red - (int)(shown >> 16 & 0xff)) + Math.Abs(drawn.Green - (int)(shown >> 8 & 0xff))
            + Math.Abs(drawn.Blue - (int)(shown & 0xff)) > 6;
    });

    [Fact]
    public void AWorldDrawnPlainerAndSmallerToKeepUpStillFillsTheWholeWindow() => Isolated.Run(() =>
    {
        // A crowd that no processor draws within the budget, so that every rung is reached however idle the machine.
        using var studio = new Studio(Display.DefaultSize);
        CrowdSample.Gather(studio, 500);
        // Taken before the window has had frames enough to fall back, so this is the full picture
        // to measure against.
        var whole = Picture();

        // A processor that cannot keep up draws the crowd plainer, then its smallest with least triangles, then sketches of
        // them, and then the world smaller after a few frames; the picture must still cover it all.
        for (int frame = 0; frame < 200; frame++)
            studio.Window.Draw();
        var kept = Picture();

        Assert.True(studio.Window.Figures.DrawsPlainer && studio.Window.Figures.DrawsLeast && studio.Window.Figures.DrawsSketch);
        // Too few triangles would mean that models were lost, and too many that nothing was
        // simplified.
        Assert.InRange(kept.Triangles, whole.Triangles / 3, whole.Triangles * 0.95);
        Assert.InRange(kept.Reddish, whole.Reddish * 0.85, whole.Reddish * 1.15);
        // A world drawn smaller but not stretched back over the window would leave dark borders.
        // The dark area may change by one pixel in a hundred.
        Assert.Equal(whole.Dark, kept.Dark, tolerance: whole.Pixels / 100.0);
        Assert.Empty(studio.Errors.Unexpected);

        (int Reddish, int Dark, int Pixels, int Triangles) Picture()
        {
            string path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
            studio.Window.Draw();
            studio.Window.Draw(path);
            using var picture = SKBitmap.Decode(path);
            File.Delete(path);
            var pixels = picture.Pixels;
            return (pixels.Count(pixel => pixel.Red > pixel.Blue + 60), pixels.Count(pixel => pixel.Red + pixel.Green + pixel.Blue < 30),
                pixels.Length, studio.Window.Figures.Triangles);
        }
    });

    [Fact]
    public void AModelJustOutOfViewSendsNoTrianglesWhileOneThatReachesIntoItIsDrawn() => Isolated.Run(() =>
    {
        using var studio = new Studio(Display.DefaultSize);
        CrowdSample.Gather(studio, 20);
        var crowd = Triangles();

        // Its bounds at rest, with room for its limbs, still touch the view; its parts as posed do not. Only the quad of its
        // shadow may be sent.
        var look = TombMobs.Beetle;
        // The point on the ground under the middle of the view's left edge.
        var edge = Camera.Main!.View.ToGround(new Vector2(0, 0.5f))!.Value;
        // The sum of both half widths is at least the model's reach whichever way it is turned on
        // the ground, and 0.3 more keeps it just outside.
        var reach = look.Mesh.Geometry.Bounds.Extents.X + look.Mesh.Geometry.Bounds.Extents.Z;
        Scenes.Add(look.Create(out _).At(edge - Vector3.UnitX * (reach + 0.3f)));
        // Two extra triangles are the one quad allowed for the shadow.
        Assert.InRange(Triangles(), crowd, crowd + 2);

        Scenes.Add(look.Create(out _).At(edge));
        // Both beetles are in the scene now, and their shadows explain at most four triangles.
        // Anything above that belongs to a body.
        Assert.True(Triangles() > crowd + 4, "A model half in view was left out.");
        Assert.Empty(studio.Errors.Unexpected);

        // Draws twice and counts the second frame, so the number does not come from a world
        // gathered before the scene changed.
        int Triangles()
        {
            studio.Window.Draw();
            studio.Window.Draw();
            return studio.Window.Figures.Triangles;
        }
    });
}
