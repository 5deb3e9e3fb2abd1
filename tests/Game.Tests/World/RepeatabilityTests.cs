/*
 * Plays the same arena twice with a bot, once drawn and once not, and demands identical traces, so
 * that drawing cannot influence the game's course.
 */
using Gloamreach.Game.Player;
using Gloamreach.Playtest.Bot;

namespace Gloamreach.Game.Tests.World;

public class RepeatabilityTests
{
    [Fact]
    public void TheSameSeedGivesTheSameRunWhetherOrNotAnyoneIsWatching() =>
        Assert.Equal(Trace(watched: false), Trace(watched: true));

    /// <summary>Where a bot's champion stands and how it fares, every few seconds of a run.</summary>
    static string[] Trace(bool watched)
    {
        var path = Path.GetTempFileName();
        Play.InMenu(game =>
        {
            Display.IsDrawn = watched;
            var bot = new BotPlayer(game);
            bot.Embark("The Hive");
            var champion = game.Find<PlayerEntity>();
            for (var stretch = 0; stretch < 12; stretch++)
            {
                bot.Fight(seconds: 5);
                // The frame count and dice value reveal a drift in timing or random numbers even
                // while position and life still agree.
                File.AppendAllText(path, $"{Clock.FrameCount} {champion.Node.Position} {champion.CurrentLife} {Dice.Value}\n");
            }
        });

        var lines = File.ReadAllLines(path);
        File.Delete(path);
        return lines;
    }
}
