using Gloamreach.Game.Enemies;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Presentation.Hud;

/// <summary>The currencies picked up off the floor: rubies on the display, and all four on the pause screen.</summary>
public sealed class SurvivorGemCounter : Behaviour
{
    const float EffectSeconds = 1.1f;

    /// <summary>The shards' labels are shown, by their parents, once there is something to count.</summary>
    public Label Gems = null!, PauseGems = null!, PauseChampShards = null!, PauseEquipShards = null!, PauseTalPoints = null!;
    public Node rubyVFX = null!;

    int rubies, champ, equip, tal;

    // Rubies come at every few kills, so the sparkle is timed here and not by a routine.
    Countdown sparkling;

    public void UpdateValues(PickupType type, int amount)
    {
        switch (type)
        {
            case PickupType.RubyGem:
                Gems.ShowCount(rubies += amount);
                PauseGems.ShowCount(rubies);
                Sparkle();
                break;
            case PickupType.HeroShard:
                Show(PauseChampShards, champ += amount);
                break;
            case PickupType.EquipShard:
                Show(PauseEquipShards, equip += amount);
                break;
            case PickupType.TalPoint:
                Show(PauseTalPoints, tal += amount);
                break;
        }
    }

    protected override void WhenCreated()
    {
        rubyVFX.Active = false;
        Listen(LootMotion.OnLootPickedUp, UpdateValues);
        foreach (var label in (Label[])[PauseChampShards, PauseEquipShards, PauseTalPoints])
            label.Node.Parent!.Active = false;
    }

    static void Show(Label label, int count)
    {
        label.ShowCount(count);
        label.Node.Parent!.Active = true;
    }

    protected override void WhenDisabled() => sparkling.Clear();

    protected override void EachFrame()
    {
        if (sparkling.Ends())
            rubyVFX.Active = false;
    }

    void Sparkle()
    {
        sparkling.Clear();
        rubyVFX.Active = false;
        if (!Node.ActiveInTree)
            return;
        rubyVFX.Active = true;
        sparkling.Set(EffectSeconds);
    }
}

/// <summary>The run's kills.</summary>
public sealed class SurvivorKillCountUI : Behaviour
{
    public Label counter = null!;

    public int PublicKillCount { get; private set; }

    protected override void WhenCreated()
    {
        counter.Text = "0";
        Listen(Hub.Gameplay.OnEnemyDeath, IncreaseCounter);
    }

    void IncreaseCounter(EnemyEntity enemy) => counter.ShowCount(++PublicKillCount);
}

/// <summary>The run's clock. It stands still during a pause, and for good once the run is decided.</summary>
public sealed class SurvivorTimeCount : Behaviour
{
    public Label hour = null!;

    float elapsedTime;
    bool runTimer;

    public int Seconds => (int)elapsedTime;

    public string Hour => Numerals.Clock(Seconds);

    protected override void WhenCreated()
    {
        hour.ShowClock(Seconds);
        Listen(Hub.Gameplay.OnLevelStart, StartCounting);
        Listen(Hub.Gameplay.OnPlayerDeath, () => runTimer = false);
        Listen(Hub.Gameplay.OnSurvivorLevelOver, () => runTimer = false);
    }

    protected override void EachStep()
    {
        var before = Seconds;
        elapsedTime += runTimer ? Unpaused.Delta : 0;
        if (Seconds != before)
            hour.ShowClock(Seconds);
    }

    void StartCounting() => (runTimer, elapsedTime) = (true, 0);
}
