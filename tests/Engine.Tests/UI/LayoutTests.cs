/*
 * Checks the sizes and places that layouts, labels and canvases arrive at, and the draw batches
 * that follow from them. Widgets are put under Root, where a unit is a pixel until a test changes
 * Display.Size, so that expected boxes can be worked out by hand. Areas and sizes are read
 * straight after a change, without a tick, so they have to be up to date whenever they are asked
 * for.
 */
using Gloamreach.Engine.UI;

namespace Gloamreach.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Fact]
    public void ARowSharesWhatIsLeftAndClosesUpAtOnceWhenAChildHides()
    {
        var row = Put(new Widget { Width = 1000, Height = 100, Align = Anchor.BottomLeft, Layout =
            new RowLayout { Gap = 10, Padding = 20 } }, Root);
        var fixedOne = Put(new Widget { Width = 190, Height = 20, Align = Anchor.Top }, row);
        var (single, twice) = (Put(new Widget { Width = Length.Fill() }, row), Put(new Widget { Width = Length.Fill(2) }, row));
        var badge = Put(new Widget { Floating = true, Width = 10, Height = 10, Align = Anchor.TopRight }, row);

        // Padding leaves 960, and the fixed 190 and two gaps of 10 leave 750, shared as 250 and
        // 500. The floating badge takes no share and ignores the padding.
        Assert.Equal([Box(20, 60, 190, 20), Box(220, 20, 250, 60), Box(480, 20, 500, 60), Box(990, 90, 10, 10)],
            [fixedOne.ScreenArea, single.ScreenArea, twice.ScreenArea, badge.ScreenArea]);
        single.Shown = false;
        // With one gap fewer, 960 - 190 - 10 = 760 falls to the child that remains.
        Assert.Equal(Box(220, 20, 760, 60), twice.ScreenArea);
    }

    [Fact]
    public void APanelGrowsWithItsWrappedTextAndItsGrid()
    {
        var panel = Put(new Widget { Width = 120, Height = Length.Hug, Layout = new ColumnLayout { Padding = 10 } }, Root);
        var label = Put(new Label { FontSize = 20, Wraps = true, Text = "four <b>five</b> six" }, panel);
        var grid = Put(new Widget { Layout = new GridLayout { Columns = 2, Gap = 20 } }, panel);
        Widget[] cells = [Put(new Widget(), grid), Put(new Widget(), grid), Put(new Widget(), grid)];

        Assert.Equal(new(100, 50), label.Size);
        // The padding leaves 100, so two columns with a gap of 20 are 40 wide, and the cells are
        // as high as wide. Two rows take 40 + 20 + 40 = 100, and with the label's 50 and the
        // padding of 20 the panel is 170 high.
        Assert.Equal((new Vector2(120, 170), new Vector2(40, 40)), (panel.Size, cells[2].Size));
        Assert.Equal(new(0, -60), cells[2].ScreenPosition - cells[0].ScreenPosition);
    }

    /// <summary>
    /// Ten digits fit once shrunk towards 20. Tags take no room when markup is read but count as
    /// text when it is not, and so does something in angle brackets that is not a tag, as in the
    /// last case.
    /// </summary>
    [Theory]
    [InlineData("0123456789", true, false)]
    [InlineData("<color=#ff0000>0123456789</color>", true, false)]
    [InlineData("<color=#ff0000>0123456789</color>", false, true)]
    [InlineData("1 <b and c> 23", true, true)]
    public void TextShrinksBeforeItIsCutShort(string text, bool markup, bool cut)
    {
        var label = Put(new Label
        {
            Width = 100, Height = 40, FontSize = 30, MinFontSize = 20, Text = text, ReadsMarkup = markup,
        }, Root);
        Assert.Equal(cut, label.IsCutShort);
    }

    [Fact]
    public void ACountClockOrShareIsLaidOutAsItsFiguresAndACopyOrAReaderGetsThem()
    {
        var text = Put(new Label { Width = Length.Hug, FontSize = 30, Text = "12345" }, Root);
        var count = Put(new Label { Width = Length.Hug, FontSize = 30, Text = "a longer text" }, Root);
        count.ShowCount(12345);
        // The copy is taken before the count changes to 7, so it must hold figures of its own.
        var copy = count.Copy(Root.Node);

        Assert.Equal(text.Size, count.Size);
        Assert.Equal(text.Size, copy.Size);
        Assert.Equal(["12345", "12345"], [copy.Text, count.Text]);
        count.ShowCount(7);
        Assert.Equal(("7", "12345"), (count.Text, copy.Text));

        // A clock is a count too, and the same number as a count is laid out again.
        var clock = Put(new Label { Width = Length.Hug, FontSize = 30, Text = "1:02:05" }, Root);
        // 3725 seconds are 3600 + 2 * 60 + 5, shown as 1:02:05.
        count.ShowClock(3725);
        Assert.Equal(clock.Size, count.Size);
        count.ShowCount(3725);
        Assert.NotEqual(clock.Size, count.Size);
        count.ShowClock(3725);
        Assert.Equal(("1:02:05", "1:02:05"), (count.Copy(Root.Node).Text, count.Text));

        // And a share, which is laid out again when only its whole changes.
        var share = Put(new Label { Width = Length.Hug, FontSize = 30, Text = "40/120" }, Root);
        count.ShowShare(40, 120);
        Assert.Equal(share.Size, count.Size);
        count.ShowShare(40, 7);
        Assert.NotEqual(share.Size, count.Size);
        count.ShowShare(40, 120);
        Assert.Equal(("40/120", "40/120"), (count.Copy(Root.Node).Text, count.Text));
    }

    [Theory, InlineData(1280, 720), InlineData(1024, 768), InlineData(2560, 1080)]
    public void CornersAndPinnedPointsHoldInAnyWindow(int width, int height)
    {
        Display.Size = new(width, height);
        var corner = Put(new Widget { Width = 96, Height = 96, Align = Anchor.TopRight }, Root);
        var turned = Put(new Widget { Width = 300, Height = 200 }, Root);
        (turned.Scale, turned.Angle) = (2, 30);
        var pinned = Put(new Widget { Width = 10, Height = 10 }, turned);
        // The point is given on the screen, so MoveTo has to undo the parent's scale and turn to
        // find the place within it.
        pinned.MoveTo(new(123, 456));

        Assert.True(Vector2.Distance(Display.Size, corner.ScreenArea.Max) < 0.01f);
        // The tighter side sets the scale: 1024 by 768 gives 1024 / 1920 and a corner of 51.2
        // pixels, 2560 by 1080 gives 1 and 96.
        Assert.Equal(96 * Math.Min(width / 1920f, height / 1080f), corner.ScreenArea.Size.X, 0.01f);
        Assert.True(Vector2.Distance(new(123, 456), pinned.ScreenPosition) < 0.01f);
    }

    [Fact]
    public void DrawingBatchesByClipCullsWhatIsScrolledAwayAndPaintsEachPictureOnce()
    {
        var picture = new CountedPicture();
        List(new ScrollView(), out var rows);
        Array.ForEach(rows, row => row.Sprite = picture);
        Put(new Image { Plain = true }, Root);

        var list = new DrawList();
        list.Build();
        list.Build();
        // Three of the ten rows show in the view's 300, so its batch has 12 corners. The image
        // lies outside the view, so it needs a batch with the whole window as clip.
        Assert.Equal([(Box(0, 0, 200, 300), 3 * 4), (Area.Of(Display.Size), 4)],
            list.Batches.ToArray().Select(batch => (batch.Clip, batch.Count)));
        // Three visible rows and two builds share a single paint.
        Assert.Equal([(200, 100)], picture.Painted);

        Display.Size /= 2;
        list.Build();
        // Half the window means half the pixels, so the picture has to be painted again at the new
        // size.
        Assert.Equal((100, 50), picture.Painted[^1]);
    }

    sealed class CountedPicture : Picture
    {
        public List<(int, int)> Painted { get; } = [];

        public override Bitmap Paint(int width, int height, float scale)
        {
            Painted.Add((width, height));
            return new(width, height, new byte[width * height * 4]);
        }
    }
}
