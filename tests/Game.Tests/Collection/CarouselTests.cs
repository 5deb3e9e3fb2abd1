/*
 * Walks through the arena carousel by button and by swipe, and confirms a chapter that is open.
 */
using Gloamreach.Assets.Screens.Carousel;
using Gloamreach.Game.Menu.Arena.Carousel;
using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Game.Tests.Collection;

public class CarouselTests
{
    [Fact]
    public void TheCarouselStartsOnTheFirstChapterStopsAtItsEndsAndConfirmsOnlyWhatIsOpen() => Play.InMenu(game =>
    {
        var fader = new LoadingFader { cGroup = Assets.UI.Kit.Stack() };
        var faded = false;
        fader.onFadeActive = () => faded = true;
        Scenes.Add(fader.cGroup.Node.With(fader));
        // Opens the second chapter, the one confirmed at the end.
        SaveManager.RequestCurrentData.arenasUnlocked[1] = true;
        var grid = Scenes.Add(ArenaCarousel.Build(fader).Node).Require<ArenaGrid>();

        game.Click("Previous");
        Assert.Equal((0, true), (grid.CurrentIndex, grid.confirmButton.Interactable));
        // One click more than there are steps, so the last must stop at the end.
        foreach (var _ in grid.allCards)
            game.Click("Next");
        Assert.Equal((grid.allCards.Length - 1, false), (grid.CurrentIndex, grid.confirmButton.Interactable));

        // With five cards this drags three times, from index 4 to 1.
        for (var swipes = grid.CurrentIndex - 1; swipes > 0; swipes--)
            game.Drag(Display.Size / 2, Display.Size * new Vector2(0.8f, 0.5f));
        game.Click("CONFIRM");
        game.WaitUntil(() => faded);
        Assert.Equal(1, Bootstrapper.GetCurrentArenaIndex(GameMode.Survivor));
    });
}
