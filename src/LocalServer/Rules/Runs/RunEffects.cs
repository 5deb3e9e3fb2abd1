/*
 * Changes which cards and buffs act on the player's run and refreshes the running champion's stats
 * after each change. Cards are rows in player.Cards, while buffs sit inside the Run record, which
 * is replaced rather than edited. ActiveEffects joins the two into one sequence.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>Cards and timed buffs. They end with the run, so one that arrives after it is dropped without complaint.</summary>
static class RunEffects
{
    extension(Player player)
    {
        public void TakeCard(InsertCardData pick)
        {
            // Looked up before the check for an ended run, so the address must resolve even for a
            // late pick.
            var card = player.Tables.CardData.Require(pick.Address, "card");
            if (player.Run.Ended)
                return;

            // Each copy held is one level: with MaxRepeats at 3, the third pick passes (2 < 3) and
            // the fourth is refused.
            Refusal.Unless(
                player.Cards.Count(held => held.Address == card.Address) < card.MaxRepeats, "That card is at its top level.");
            player.Cards.Put(new Card(player.World.NewId(), player.Identity, card.Address));
            player.RefreshRunStats();
        }

        public void AddBuff(AddEffectorData buff)
        {
            player.Champions.Require(buff.ChampionId, "champion");
            player.Tables.EffectorData.Require(buff.Value, "effect");
            if (!player.IsRunning(buff.ChampionId))
                return;

            Refusal.Unless(player.Run.Buffs.Count < Tuning.MaxBuffs, "Too many effects are active.");
            player.Run = player.Run with { Buffs = player.Run.Buffs.Add(new Buff(buff.Value, buff.ApplicationSourceHash)) };
            player.RefreshRunStats();
        }

        public void RemoveBuff(RemoveEffectorData removal)
        {
            player.Champions.Require(removal.ChampionId, "champion");
            // AddBuff appends, so the first match is the one added earliest. Equal buffs stack,
            // and one removal takes off one of them; no match gives -1.
            var oldest = player.Run.Buffs.FindIndex(buff => buff.Effector == removal.Value);
            if (!player.IsRunning(removal.ChampionId) || oldest < 0)
                return;

            player.Run = player.Run with { Buffs = player.Run.Buffs.RemoveAt(oldest) };
            player.RefreshRunStats();
        }

        public bool IsRunning(ulong championId) => !player.Run.Ended && player.Run.ChampionId == championId;

        /// <summary>The effect of every card picked, then the buffs.</summary>
        public IEnumerable<Buff> ActiveEffects() => player.Cards
            .Select(card => new Buff(player.Tables.CardData.Find(card.Address)?.Effect ?? 0, card.ServerId))
            .Concat(player.Run.Buffs);

        // Does nothing when the run's champion is not among the player's champions.
        public void RefreshRunStats()
        {
            if (player.Champions.Find(player.Run.ChampionId) is { } champion)
                player.RefreshStats(champion);
        }
    }
}
