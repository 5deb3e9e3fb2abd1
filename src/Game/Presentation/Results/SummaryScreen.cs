/*
 * Builds the list of the run's statistics by copying a template row for each into the content
 * widget. InitializeStats reads the counters at the moment it is called, and the rows do not
 * follow later changes. Each row's entrance is delayed a little more than that of the row before.
 */
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Presentation.Hud;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Protocol;

namespace Gloamreach.Game.Presentation.Results;

/// <summary>The run in numbers.</summary>
public sealed class SummaryScreen : Behaviour
{
    public SummaryStat rowTemplate = null!;
    public Widget content = null!;

    public SurvivorTimeCount gameTimeCount = null!;
    public GameplayResultsTracker resultsTracker = null!;
    public SurvivorKillCountUI killCountUI = null!;

    /// <summary>
    /// Serves both as the mark that the list is already filled, so that a second call adds nothing,
    /// and as the step of the stagger.
    /// </summary>
    int rows;

    public void InitializeStats()
    {
        if (rows > 0)
            return;

        Add("Play Time", gameTimeCount.Hour);
        Add("Kills", killCountUI.PublicKillCount);
        Add("Damage Dealt", resultsTracker.DamageDealt);
        Add("Damage Taken", resultsTracker.DamageTaken);
        Add("Max Critical", resultsTracker.MaxCritical);
        // The score is worked out from validated kills, so the row is left out if their validation
        // has not settled by now.
        if (GameStateController.CurrentMode == GameMode.Infinite && EnemySpawnManager.ValidationIsSettled)
            Add("Ranking Score",
                LeaderBoardUtil.LocalScoreCalculator(EnemySpawnManager.EnemiesKilledValidated, EnemySpawnManager.TotalTime));
    }

    void Add<T>(string title, T value)
    {
        var row = rowTemplate.CopyInto(content);
        // The first row waits 0.2 seconds, the second 0.3 and the sixth 0.7.
        row.SetStatInfo(title, $"{value}", 0.2f + 0.1f * rows++);
    }
}

/// <summary>One line of the summary.</summary>
public sealed class SummaryStat : Behaviour
{
    public Label title = null!, info = null!;

    public void SetStatInfo(string title, string info, float delayTime)
    {
        (this.title.Text, this.info.Text) = (title, info);
        Node.Get<UI_Enable_Tween>()?.delay = delayTime;
    }
}
