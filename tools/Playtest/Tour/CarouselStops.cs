/*
 * Builds the carousel into the running scene around its existing LoadingFader, pictures it at
 * first and two steps on, then destroys it again.
 */
using Gloamreach.Assets.Screens.Carousel;
using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Playtest.Tour;

/// <summary>The arena carousel, which no scene holds.</summary>
static class CarouselStops
{
    public static void Visit(Playthrough game)
    {
        var carousel = Scenes.Add(ArenaCarousel.Build(game.Find<LoadingFader>()).Node);
        game.Shot("carousel");
        game.Click("Next");
        game.Click("Next");
        game.Shot("carousel-locked");
        carousel.Destroy();
    }
}
