/*
 * Checks how a DrawList turns the images under a canvas into quads and painted patches of its
 * atlas. Build lays out the corners and leaves newly painted bitmaps in Atlas.Pending, which the
 * tests read for place, size and content. Small Picture classes stand in for real art and make
 * paints countable or recognisable. The window size is set before Build, since pictures are
 * painted at the size they are shown.
 */
using Gloamreach.Engine.UI;

namespace Gloamreach.Engine.Tests.UI;

public sealed class DrawingTests : UiTest
{
    [Theory]
    [InlineData(720)]
    [InlineData(2160)]
    public void EveryPictureGetsRoomOfItsOwnAndIsPaintedOnceHoweverLargeTheWindow(int height)
    {
        const int Pictures = 60;
        Display.Size = new(height * 16 / 9, height);
        for (var i = 0; i < Pictures; i++)
            Put(new Image { Sprite = new Blank(), Width = Dice.Range(20, 600), Height = Dice.Range(20, 600) }, Root);

        var list = new DrawList();
        list.Build();
        var patches = list.Atlas.Pending.ConvertAll(
            each => new Area(new(each.X, each.Y), new(each.X + each.Bitmap.Width, each.Y + each.Bitmap.Height)));
        Assert.Equal(Pictures * 4, list.Corners.Length);
        // A patch overlaps itself, so a single match means that no other patch lies over it.
        Assert.All(patches, patch => Assert.Single(patches, other => !other.Within(patch).IsEmpty));
        // Cutting a patch to the atlas square leaves it unchanged only when no part of it sticks
        // out.
        Assert.All(patches, patch => Assert.Equal(patch, patch.Within(Area.Of(new(list.Atlas.Side)))));

        list.Atlas.Pending.Clear();
        // The same list is built again with nothing changed, so its patches must be found and not
        // repainted.
        list.Build();
        Assert.Empty(list.Atlas.Pending);
    }

    /// <summary>
    /// Stretching cuts the picture three by three, so that the border keeps its size: 9 quads make
    /// 36 corners. A hollow one leaves out the middle, 9 - 1 = 8, even at a width that is not
    /// stretched.
    /// </summary>
    [Theory]
    [InlineData(200, false, 1)]
    [InlineData(200, true, 8)]
    [InlineData(900, false, 9)]
    public void ABorderedPictureIsOneQuadWhereItIsPaintedAtTheSizeShownAndNineWhereItIsStretched(
        int width, bool hollow, int quads)
    {
        var picture = new Framed { Border = 20, Bleed = 6, Hollow = hollow };
        Put(new Image { Sprite = picture, Width = width, Height = 60 }, Root);

        var list = new DrawList();
        list.Build();
        Assert.Equal(quads * 4, list.Corners.Length);

        // However drawn, it reaches the corners of its patch, which lies within a skirt of one texel.
        var patch = list.Atlas.Pending.MaxBy(each => each.Bitmap.Width);
        var (least, most) = (list.Corners[0].Texel, list.Corners[0].Texel);
        foreach (var corner in list.Corners)
            (least, most) = (Vector2.Min(least, corner.Texel), Vector2.Max(most, corner.Texel));
        Assert.Equal(new Vector2(patch.Bitmap.Width - 2, patch.Bitmap.Height - 2), most - least);
    }

    [Fact]
    public void AFramesNewPicturesArePaintedTogetherEachIntoItsOwnPatchAndOneOfTheWrongSizeIsAFault()
    {
        // Each is as wide as its shade says, so a bitmap put into another's patch would show.
        for (var shade = 1; shade <= 12; shade++)
            Put(new Image { Sprite = new Shaded(), Width = shade * 10, Height = 40 }, Root);

        var list = new DrawList();
        list.Build();
        var painted = list.Atlas.Pending.FindAll(each => each.Bitmap.Width > 3);
        Assert.Equal(12, painted.Count);
        // A bitmap is two texels wider than its picture, so shade 3 comes as 32 wide and (32 - 2)
        // / 10 gives 3 again.
        Assert.All(painted, each => Assert.Equal((each.Bitmap.Width - 2) / 10, each.Bitmap.Pixels[^8]));

        // Blank takes no account of its Bleed, where Framed adds it on both sides, so this bitmap
        // does not have the size of its patch.
        Put(new Image { Sprite = new Blank { Bleed = 6 }, Width = 50, Height = 50 }, Root);
        Assert.Throws<AggregateException>(() => new DrawList().Build());
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 2)]
    public void AGroundPaintedAheadForTheWindowThatOpensIsUsedThereAndPaintedAnewElsewhere(int width, int height, int paints)
    {
        var ground = new Counted { Limit = new(1280, 720) };
        ground.PaintAheadToCover(new(1280, 720));
        Display.Size = new(width, height);
        Put(new Image { Sprite = ground, Width = Canvas.Units.X, Height = Canvas.Units.Y }, Root);

        new DrawList().Build();
        // The painting ahead counts as one, so 2 means that the larger window had to have a
        // picture of its own.
        Assert.Equal(paints, ground.Paints);
    }

    class Blank : Picture
    {
        public override Bitmap Paint(int width, int height, float scale) => new(width, height, new byte[width * height * 4]);
    }

    sealed class Shaded : Picture
    {
        /// <summary>
        /// The widths used, 10 to 120, give the bytes 1 to 12, a different one for each picture.
        /// </summary>
        public override Bitmap Paint(int width, int height, float scale) =>
            new(width, height, Enumerable.Repeat((byte)(width / 10), width * height * 4).ToArray());
    }

    sealed class Counted : Blank
    {
        public int Paints;

        public override Bitmap Paint(int width, int height, float scale)
        {
            Paints++;
            return base.Paint(width, height, scale);
        }
    }

    sealed class Framed : Blank
    {
        public override Bitmap Paint(int width, int height, float scale) =>
            base.Paint(width + 2 * BleedPixels(scale), height + 2 * BleedPixels(scale), scale);
    }
}
