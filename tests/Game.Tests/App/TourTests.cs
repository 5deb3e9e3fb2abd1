/*
 * Boots the game and has TourCommand visit its screens, first with default options, then the
 * "tools" on a Testing server.
 */
using Gloamreach.Playtest.Tour;

namespace Gloamreach.Game.Tests.App;

public class TourTests
{
    [Fact]
    public void EveryScreenCanBeReachedByClicks() => Play.FromBoot(game => TourCommand.Visit(game));

    [Fact]
    public void TheTestToolsCanBeReachedByClicksOnATestServer() =>
        Play.FromBoot(game => TourCommand.Visit(game, "tools"), new() { Environment = LocalServer.ServerEnvironment.Testing });
}
