using Gloamreach.Playtest.Tour;

namespace Gloamreach.Game.Tests.App;

public class TourTests
{
    [Fact]
    public void EveryScreenCanBeReachedByClicks() => Play.FromBoot(game => TourCommand.Visit(game));
}
