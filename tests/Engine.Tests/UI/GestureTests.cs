/*
 * Plays pointer, wheel, key and text input into widgets and checks which of them react and how
 * far. The tests build their widgets under Root, feed input through the helpers of UiTest or
 * through InputFeed, and then read the state that the widgets were left in. Input takes effect as
 * Host advances, so a feed without a tick after it shows nothing yet. Screen points count upwards
 * from the lower left corner.
 */
using Gloamreach.Engine.UI;

namespace Gloamreach.Engine.Tests.UI;

public class GestureTests : UiTest
{
    static readonly Vector2 Middle = Canvas.Reference / 2;

    [Fact]
    public void AClickOrItsKeyReachesOnlyAButtonThatIsUncoveredAndAllowed()
    {
        var clicks = 0;
        var group = Put(new Widget(), Root);
        var button = Put(new Button { Width = 100, Height = 100, Key = Key.Escape, Clicked = () => clicks++ }, group);
        Put(new Label { Text = "A label takes no clicks" }, button);
        var cover = Put(new Canvas { Order = 1, Solid = true }, Root);
        // As the first child the cover would lie behind the button, so it is its Order of 1 that
        // must bring it to the front.
        cover.Node.MoveToFirst();

        int Reached()
        {
            clicks = 0;
            Click(Middle);
            Press(Key.Escape);
            return clicks;
        }

        Assert.Equal([cover, button], HitTest.All(Middle));
        Assert.Equal((0, null), (Reached(), HitTest.PointOn(button)));
        cover.BlocksInput = false;
        // One from the click and one from the key.
        Assert.Equal(2, Reached());
        // The button reaches 50 from the middle, so this release comes 150 beyond its edge and
        // must not count.
        Drag(Middle, Middle + new Vector2(200, 0));
        Assert.Equal(2, clicks);
        group.Interactable = false;
        Assert.Equal(0, Reached());
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithinItsEndsAndOnlyAStillPressClicksARow()
    {
        var view = List(new ScrollView(), out var rows);
        List<Button> clicked = [];
        Array.ForEach(rows, row => row.Clicked = () => clicked.Add(row));

        // A move of about four pixels still passes for a click, while the 40 of the next drag
        // scrolls and clicks nothing.
        Drag(new(100, 250), new(103, 253));
        Drag(new(100, 50), new(100, 90));
        Assert.Equal([rows[0]], clicked);
        Assert.InRange(view.Scrolled, 40, 55);
        Host.Run(2);
        Assert.InRange(view.Scrolled, 60, 700);

        InputFeed.TurnWheel(-50);
        Host.Run(1);
        // Ten rows of 100 in a view of 300 leave 1000 - 300 = 700 to scroll.
        Assert.Equal(700, view.Scrolled);
        // Row 6 now spans 300 to 400, just above the view, and must not be hit where it is clipped
        // away.
        Assert.Null(HitTest.Front(rows[6].ScreenPosition));
        view.Content.Clear();
        Host.Tick();
        Assert.Equal(0, view.Scrolled);
    }

    [Fact]
    public void ASnapScrollerRestsOnAChildAndTellsOnlyOfThePlayersPicks()
    {
        var view = List(new SnapScroller(), out var rows);
        List<int> picks = [];
        view.Picked = picks.Add;
        view.GoTo(4);
        // 120 upwards is 1.2 rows on from row 4, so row 5 is nearest. A hundred frames keep the
        // drag slow, so that little speed is left at the release.
        Drag(new(100, 50), new(100, 170), frames: 100);
        Host.Run(1);

        Assert.Equal([5], picks);
        Assert.Equal(150, rows[5].ScreenPosition.Y, 0.5f);
    }

    [Fact]
    public void ACopiedControlKeepsItsStateAndWorksItsOwnParts()
    {
        var template = Widget.Create(new Slider { Width = 200, Height = 40 });
        template.Filled = Put(new Image(), template);
        template.SetQuietly(0.25f);
        var slider = template.CopyInto(Root);
        Assert.Equal(0.25f, slider.Value);

        // The drag ends far beyond the right end and well above the slider, so the value must stop
        // at 1 and the hold must outlast leaving it.
        Drag(Middle, Middle + new Vector2(500, 300));
        Assert.Equal((1, 1, 0.25f), (slider.Value, slider.Filled!.Fill, template.Filled.Fill));
    }

    [Fact]
    public void TypingGoesToTheFocusedFieldAndNotToButtonKeys()
    {
        var (submitted, clicks) = ("", 0);
        Put(new Button { Width = 50, Height = 50, Align = Anchor.Top, Key = Key.Enter, Clicked = () => clicks++ }, Root);
        var field = Put(new TextInput { Width = 400, Height = 60, MaxLength = 5, Submitted = text => submitted = text }, Root);
        field.Label = Put(new Label(), field);

        Click(Middle);
        InputFeed.Type("glo🌘aming");
        Host.Tick();
        Press(Key.Backspace);
        Press(Key.Enter);
        // The moon takes two UTF-16 units, so "glo" and the moon fill the limit of five, and one
        // backspace must remove both units. Submitting gives up the focus, which is why the next
        // Enter reaches the button.
        Assert.Equal(("glo", 0), (submitted, clicks));
        Press(Key.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AJoystickComesToThePressAndLetsGoWhenItIsHidden()
    {
        var stick = Widget.Create(new Joystick { Reach = 100 });
        stick.Base = Put(new Widget { Width = 200, Height = 200, Align = Anchor.BottomLeft }, stick);
        stick.Knob = Put(new Widget(), stick.Base);
        Put(stick, Root);

        InputFeed.MovePointer(Middle);
        InputFeed.SetPointer(true);
        InputFeed.MovePointer(Middle + new Vector2(0, 400));
        Host.Run(0.06f);
        // A push from elsewhere must not override the finger that holds the stick.
        stick.Push(Vector2.UnitX);
        Assert.Equal((Middle, Vector2.UnitY), (stick.Base.ScreenPosition, stick.Direction));
        stick.Shown = false;
        // No tick comes between, and the pointer is still down: hiding alone must let go at once.
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
