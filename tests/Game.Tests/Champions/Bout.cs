using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Controls;

namespace Gloamreach.Game.Tests.Champions;

/// <summary>A sandbox whose champion can be hurt, strikes for 100, and neither crits nor dodges.</summary>
sealed class Bout
{
    readonly Playthrough game;
    readonly Sandbox sandbox;
    readonly Dictionary<PlayerStatistic, int> replaced = [];

    public Bout(Playthrough game, string champion = "Zuvavur", string arena = "The Hive")
    {
        this.game = game;
        sandbox = new Sandbox(game, arena, champion: champion);
        Champion.SetInvulnerable(sandbox, false);
        Set((PlayerStatistic.BaseAttackRating, 100), (PlayerStatistic.BaseCriticalChance, 0),
            (PlayerStatistic.BaseDodgeChance, 0));
    }

    /// <summary>Plays a run for each case in one start of the game, and names the case that fails.</summary>
    public static void ForEach<T>(Playthrough game, T[] cases, Func<T, Bout> begin, Action<Bout, T> check)
    {
        foreach (var each in cases)
        {
            var bout = begin(each);
            if (Record.Exception(() => check(bout, each)) is { } failure)
                Assert.Fail($"{each}: {failure}");
            bout.Leave();
        }
    }

    public PlayerEntity Champion => sandbox.Champion;

    public Vector3 Position => Champion.Node.Position;

    public UISkillButton DashButton => game.Find<UISkillAssignment>().playerSkillButtons[0];

    public UISkillButton SkillButton => game.Find<UISkillAssignment>().playerSkillButtons[1];

    /// <summary>Stands until the server next sends the sheet, or the run is left.</summary>
    public void Set(params ReadOnlySpan<(PlayerStatistic Statistic, int Value)> values)
    {
        foreach (var (statistic, value) in values)
        {
            replaced.TryAdd(statistic, Champion.playerStats[statistic].Value);
            sandbox.Set(statistic, value);
        }
    }

    /// <summary>Takes a card as the offer does, through the server.</summary>
    public void Take(PlayerStatistic statistic)
    {
        var before = Champion.playerStats[statistic].Value;
        SpacetimeMirror.SelectCard(SpacetimeCollection.GetAll<CardAsset>()
            .First(card => card.Effect?.statType == statistic).Address);
        game.WaitUntil(() => Champion.playerStats[statistic].Value != before);
    }

    /// <summary>Keeps the champion from picking targets, and so from attacking by itself.</summary>
    public void HoldFire() => Set((PlayerStatistic.BaseAttackRange, 0));

    /// <summary>Takes away the hazards, whose chargers come for an idle champion in a long wait.</summary>
    public void ClearStage() => sandbox.ClearStage();

    /// <summary>A real mob that any blow kills, that far from the champion.</summary>
    public EnemyEntity SpawnFrailMob(Vector3 offset)
    {
        var mob = sandbox.Spawn("Tomb/01 Surv_Crawler 01", offset.X, offset.Z);
        mob.TakeDamageFromProxy(mob.CurrentLife - 1, 0);
        return mob;
    }

    public void Leave()
    {
        Set([.. replaced.Select(each => (each.Key, each.Value))]);
        Leave(game);
    }

    public static void Leave(Playthrough game)
    {
        SpacetimeMirror.Disembark();
        game.Run(0.5f);
        Scenes.Load(SceneIndex.Menu);
        game.ToMenu();
    }
}
