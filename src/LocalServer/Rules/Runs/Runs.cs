/*
 * Moves a player through a run: Embark replaces the Run record, EndRun closes it, and SettleRun
 * pays for what it achieved. Disembark joins the last two, first holding the client's duration to
 * what RunPace allows. Repeated calls are expected, so EndRun acts once per run and SettleRun pays
 * only the seconds beyond Run.SecondsCredited. The Instance row mirrors the run for the client,
 * with its arena address set while the run goes and 0 after it.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>The start and the end of a run.</summary>
static class Runs
{
    extension(Player player)
    {
        /// <summary>The arena of the latest run; none before the first.</summary>
        public CampaignEntry? Arena => player.Tables.Campaigns.Find(player.Run.Campaign);

        // All checks come before the first change, so a refused embark does not end the run in
        // progress.
        public void Embark(EmbarkData request)
        {
            player.RequireInstance(request.InstanceId);
            var champion = player.Champions.Require(request.ChampionId, "champion");
            var arena = player.Tables.Campaigns.Require(request.InstanceAddress, "arena");
            Refusal.Unless(!player.World.Globals.ServerClosed, "The server is closed for maintenance.");
            Refusal.Unless(player.World.AllowsCheats || player.CanEnter(arena), "That arena is still locked.");

            // Must come before Run is replaced and InstanceAddresser is set: it empties the old
            // run's cards and buffs, and sets that address to 0.
            player.EndRun();
            player.EndStreak();
            player.Run = new Run(arena.Address, champion.ServerId) { Embarked = player.World.Now };
            player.ClearEnemies();
            player.Entity = player.Entity with { SourceId = champion.ServerId, SourceAddress = champion.Address };
            player.RefreshStats(champion);
            player.RestoreHealth();
            player.Instance = player.Instance with { InstanceAddresser = arena.Address };
        }

        /// <summary>The client repeats this when the answer is slow, and sends an empty one after a crash.</summary>
        public void Disembark(DisembarkData report)
        {
            player.EndRun();
            // The stored seconds are the floor, so an empty or shorter repeat cannot lower them.
            // The ceiling then comes from the clock: 90.2 s after embark, a claim of 500 becomes
            // 92 (91 rounded up, plus 1).
            var seconds = player.CheckedSeconds(Math.Clamp(report.Duration, player.Run.Seconds, Tuning.MaxRunSeconds));
            if (seconds != report.Duration && report.Duration > 0)
                player.Doubt($"a run of {report.Duration} s");

            player.Run = player.Run with
            {
                Seconds = seconds,
                Level = Math.Clamp(report.InstanceLevel, player.Run.Level, LeaderBoardUtil.LEVEL_MASK),
            };
            // The run keeps the level as reported; the cut is made in SettleRun, where
            // CheckedLevel limits what goes on the board. Only infinite arenas have a board score,
            // so only they are checked here.
            if (player.Arena is { IsInfinite: true } && player.CheckedLevel(player.Run) < player.Run.Level)
                player.Doubt($"level {player.Run.Level}");
            player.SettleRun();
        }

        // The early return keeps the first EndedAt, so repeated disembarks do not lengthen the
        // time in which SettleRun accepts late reports. Cards and buffs are emptied before the
        // stats refresh, so ActiveEffects is empty by then.
        public void EndRun()
        {
            if (player.Run.Ended)
                return;

            player.Run = player.Run with { Ended = true, EndedAt = player.World.Now, Buffs = [] };
            player.Cards.Clear();
            player.RefreshRunStats();
            player.Instance = player.Instance with { InstanceAddresser = 0, Paused = false };
        }

        /// <summary>
        /// Credits what depends on the whole run, and again when late reports change its totals. An old run is left alone, or a
        /// repeated disembark would enter it on every week's board.
        /// </summary>
        public void SettleRun()
        {
            if (player.Run is not { Ended: true, Seconds: > 0 } run || player.Arena is not { } arena
                || player.World.Now > run.EndedAt + Tuning.LateReportTime)
                return;

            // The local run still holds the old SecondsCredited, which the calls below need as
            // their starting point. If 150 s were credited and a late report makes it 185, the
            // chapter pays for one more minute (3 - 2), not three.
            player.Run = run with { SecondsCredited = run.Seconds };
            if (!arena.IsInfinite)
                player.PayChapterMinutes(arena, run.SecondsCredited, run.Seconds);
            player.Survive(QuestTrigger.OnTimeSurvived, run.SecondsCredited, run.Seconds);
            player.Survive(QuestTrigger.OnTimeSurvivedSpecificMap, run.SecondsCredited, run.Seconds, arena.CampaignName);
            if (arena.IsInfinite)
            {
                var score = LeaderBoardUtil.LocalScoreCalculator(run.Kills, run.Seconds);
                player.SubmitScore(arena, LeaderBoardUtil.LeaderKillPack(score, player.CheckedLevel(run)));
            }

            if (!run.Cleared)
                return;

            player.BeatTime(QuestTrigger.OnCompletedMissionUnderTimeLimit, run.Seconds);
            if (!run.Hurt)
                player.Reach(QuestTrigger.OnClearedMapTakingNoDamage, 1);
        }

        public void SetPaused(ulong instanceId, bool paused)
        {
            player.RequireInstance(instanceId);
            // A pause that arrives after the run has ended is stored as not paused.
            player.Instance = player.Instance with { Paused = paused && !player.Run.Ended };
        }

        void RequireInstance(ulong id) => Refusal.Unless(id == player.Instance.ServerId, "That instance is not yours.");
    }
}
