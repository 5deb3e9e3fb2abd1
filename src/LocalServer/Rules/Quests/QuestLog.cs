namespace Gloamreach.LocalServer.Rules;

/// <summary>Which quests a player holds: the first ones, the follow-ups that claims bring, and the timed ones.</summary>
static class QuestLog
{
    extension(Player player)
    {
        /// <summary>Every quest that is no other's follow-up, or follows a claimed one, and is not held yet.</summary>
        public void IssueDueQuests()
        {
            var all = player.Tables.QuestData;
            var claimed = all.FindAll(player.Quests.Where(quest => quest.QuestClaimed).Select(quest => quest.QuestEntry));
            var notDue = FollowUpsOf(all).Except(FollowUpsOf(claimed)).Concat(player.Quests.Select(quest => quest.QuestEntry));
            foreach (var definition in all.ExceptBy(notDue, quest => quest.Address))
                player.Issue(definition);
        }

        /// <returns>False if the quest is withdrawn, out of season or already held.</returns>
        public bool Issue(QuestDefinitionEntry definition)
        {
            var world = player.World;
            if (definition.Disabled || !Calendar.Within(world.UnixNow, definition.StartDateUnix, definition.EndDateUnix)
                || player.Quests.Any(held => held.QuestEntry == definition.Address))
                return false;

            var quest = player.Quests.Put(new Quest(
                world.NewId(), player.Identity, definition.Address, definition.QuestType, definition.Trigger, 0, 0,
                world.Timestamp, false, false));

            // Nobody should have to replay a chapter because a chain hands out its goals one at a time.
            if (definition.QuestType == (int)QuestType.OneOff && player.RecordFor(definition) is > 0 and var record)
                player.Advance(quest, definition, record);

            return true;
        }

        public void ClaimQuest(ulong id)
        {
            var quest = player.Quests.Require(id, "quest");
            var definition = player.DefinitionOf(quest);
            Refusal.Unless(definition is not null && quest is { QuestCompleted: true, QuestClaimed: false },
                "That quest has nothing to claim.");

            player.Quests.Put(quest with { QuestClaimed = true, LastUpdated = player.World.Timestamp });
            foreach (var reward in player.Tables.QuestRewards.FindAll(definition.Rewards))
                player.Grant(Goods.Reward(reward.ObjectContext, reward.TargetAddress, reward.Quantity));

            foreach (var followUp in player.Tables.QuestData.FindAll(definition.SpawnableQuestsOnCompletion))
                player.Issue(followUp);
        }

        /// <summary>Completes a quest without its deed, for staff and for prepared saves.</summary>
        public void Complete(Quest quest)
        {
            if (!quest.QuestCompleted && player.DefinitionOf(quest) is { } definition)
                player.Advance(quest, definition, definition.TargetCount);
        }

        public void RenewTimedQuests(int since)
        {
            var today = player.World.Today;
            foreach (var quest in player.Quests.Where(quest => PeriodStart((QuestType)quest.QuestType, today) > since))
            {
                player.Quests.Put(quest with
                {
                    QuestProgress = 0, QuestCompleted = false, QuestClaimed = false, LastUpdated = player.World.Timestamp,
                });
            }
        }
    }

    static IEnumerable<int> FollowUpsOf(IEnumerable<QuestDefinitionEntry> quests) =>
        quests.SelectMany(quest => quest.SpawnableQuestsOnCompletion);

    static int? PeriodStart(QuestType type, int day) => type switch
    {
        QuestType.Daily => day,
        QuestType.Weekly => Calendar.MondayOf(day),
        QuestType.Monthly => Calendar.FirstOfMonth(day),
        _ => null,
    };
}
