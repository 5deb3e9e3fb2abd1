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
        Assert.All(patches, patch => Assert.Single(patches, other => !other.Within(patch).IsEmpty));
        Assert.All(patches, patch => Assert.Equal(patch, patch.Within(Area.Of(new(list.Atlas.Side)))));

        list.Atlas.Pending.Clear();
        list.Build();
        Assert.Empty(list.Atlas.Pending);
    }

    sealed class Blank : Picture
    {
        public override Bitmap Paint(int width, int height, float scale) => new(width, height, new byte[width * height * 4]);
    }
}
