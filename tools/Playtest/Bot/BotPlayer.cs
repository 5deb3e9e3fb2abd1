using Gloamreach.Game.App;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;
using Gloamreach.LocalServer;

namespace Gloamreach.Playtest.Bot;

/// <summary>Plays a run from the home screen and back to it, by pointer and keys alone.</summary>
public sealed class BotPlayer(Playthrough game)
{
    const float ThinkSeconds = 0.1f, PictureEverySeconds = 30;

    static readonly (string Mode, string Arrow)[] Shelves =
        [("Survivor", "ui-left"), ("Survivor", "ui-right"), ("Infinite", "ui-left"), ("Infinite", "ui-right")];

    // The first offers of a run wait for their pictures. Counted per run, since those waits are frames of the run: a bot that
    // had played before would otherwise play the same run on other frames.
    int pictures, picturedThisRun;

    /// <summary>Takes cards, since the offer pauses the game, but never moves or casts.</summary>
    public bool Idle { get; init; }

    public RunRecord PlayRun(string arena, float minutes)
    {
        var rubies = game.Save.Balance(Currency.Rubies);
        Embark(arena);
        var record = Fight(minutes * 60);
        ReturnToMenu(record);
        (record.Kills, record.RubiesEarned) = (game.Save.RunKills, game.Save.Balance(Currency.Rubies) - rubies);
        return record;
    }

    public void Embark(string arena)
    {
        PageTo(arena);
        picturedThisRun = 0;
        game.Click("EMBARK");
        game.Find<PlayerEntity>();
    }

    /// <summary>Pages through both modes' arenas to the named one.</summary>
    public void PageTo(string arena)
    {
        foreach (var (mode, arrow) in Shelves)
        {
            if (!IsOnCard())
                game.Click(mode);
            game.Run(0.3f);
            for (var pages = 0; pages < 12 && !IsOnCard() && game.ButtonCalled(arrow) is { } next; pages++)
            {
                game.Click(next);
                game.Run(0.3f);
            }
        }

        if (!IsOnCard())
            throw new PlaytestException($"The menu offers no arena called \"{arena}\".");

        bool IsOnCard() => game.Texts().Any(text => text.Trim().Equals(arena.Trim(), StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Until the champion falls, the chapter is won, or the run's own clock has gone on for that long.</summary>
    public RunRecord Fight(float seconds)
    {
        var champion = game.Find<PlayerEntity>();
        var (record, fighter) = (new RunRecord(champion), new Fighter(champion));
        var (until, nextPicture, pausedFor) = (EnemySpawnManager.TotalTime + seconds, 5f, 0f);
        while (record.Outcome == Outcome.Timeout && EnemySpawnManager.TotalTime < until)
        {
            var before = EnemySpawnManager.TotalTime;
            if (Hub.Gameplay.IsPaused)
                TakeCard();
            else if (!Idle)
                fighter.Act();
            game.RunUntil(() => record.Outcome != Outcome.Timeout, ThinkSeconds);
            record.NoteHazard();

            pausedFor = EnemySpawnManager.TotalTime == before ? pausedFor + ThinkSeconds : 0;
            if (pausedFor > 60)
                throw new PlaytestException($"The run has stood still for a minute. On screen: {game.OnScreen}");
            if (EnemySpawnManager.TotalTime < nextPicture)
                continue;
            nextPicture += PictureEverySeconds;
            Picture($"fight-{(int)EnemySpawnManager.TotalTime}s", settle: 0);
        }

        Fighter.LetGo();
        (record.Seconds, record.LifeLeft) = (EnemySpawnManager.TotalTime, record.LifeShare);
        return record;
    }

    /// <summary>Through the end screens; or, from a run that still goes on, through the pause menu.</summary>
    public void ReturnToMenu(RunRecord record)
    {
        if (record.Outcome == Outcome.Timeout)
            Leave();
        game.LeaveByEndScreens(onEach: () => Picture("end", settle: 1.5f));
    }

    void Leave()
    {
        for (var tries = 0; tries < 100 && game.ButtonCalled("LEAVE RUN") is null; tries++)
        {
            if (Hub.Gameplay.IsPaused)
                TakeCard();
            else
                game.Press(Key.Escape);
            game.Run(0.4f);
        }

        game.Click("LEAVE RUN");
    }

    void TakeCard()
    {
        if (game.Offer is not { } offer)
            return;
        Fighter.LetGo();
        if (picturedThisRun < 3)
            Picture("offer", settle: 2);
        game.TakeCard(Array.IndexOf(offer.cards, CardTaste.Choose(offer.cards)));
    }

    void Picture(string name, float settle)
    {
        picturedThisRun++;
        game.Shot($"{++pictures:00}-{name}", settle);
    }
}
