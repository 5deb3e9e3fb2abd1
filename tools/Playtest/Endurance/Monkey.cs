using Gloamreach.Engine.UI;
using Gloamreach.Game.App;
using Gloamreach.Game.Server;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Endurance;

/// <summary>Clicks, drags and presses anything, anywhere, and notes when nothing at all can be clicked for too long.</summary>
public sealed class Monkey(Playthrough game, int seed, bool faults)
{
    const float StuckSeconds = 20, SecondsBetweenFaults = 25;

    static readonly Key[] Keys =
        [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.E, Key.D1, Key.D2, Key.D3, Key.Escape, Key.Enter, Key.Left, Key.Right];

    readonly Random random = new(seed);
    readonly Dictionary<string, int> clicks = [];
    float lastFree, nextFault = SecondsBetweenFaults, stallEnds;

    /// <summary>What was on screen each time that input stayed blocked.</summary>
    public List<string> Stuck { get; } = [];

    public int Runs { get; private set; }

    public int ButtonsClicked => clicks.Count;

    /// <summary>Enough of everything to get into every screen, without being at the end of all progress.</summary>
    public static void Endow(PlayerSave save)
    {
        save.OpenAllArenas();
        foreach (var currency in Enum.GetValues<Currency>())
            save.Give(currency, currency == Currency.Rubies ? 200_000 : 2000);
        foreach (var champion in (string[])["Rozuvar", "Gravik", "Rezuzode", "Dedide", "Vuzurir", "Gravik", "Gravik"])
            save.GiveChampion(champion);
        foreach (var slot in (ItemSlot[])[ItemSlot.Boots, ItemSlot.LootChest])
            save.GiveGear(slot, ItemQuality.Common, count: 6);
    }

    public void Play(float minutes)
    {
        // Nothing is drawn, but the game does all that it would for someone who is looking.
        Display.IsDrawn = true;
        Scenes.Loaded += scene => Runs += scene == SceneIndex.Arena ? 1 : 0;
        if (faults)
            game.Errors.Expect("[SpacetimeService] Connection error", "[SpacetimeService] Subscription timed out or failed.");
        for (var end = Clock.Time + minutes * 60; Clock.Time < end;)
        {
            var buttons = HitTest.ReachableButtons();
            WatchForBlockage(buttons.Count > 0);
            if (faults)
                InjectFault();
            Act(buttons);
            game.Run(random.NextSingle() * random.NextSingle() * 0.8f);
        }

        game.ServerStalled = false;
        game.WaitUntil(() => SpacetimeService.Connectivity == ConnectionState.Connected, seconds: 60);
        game.Run(5);
    }

    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    void Act(List<Button> buttons)
    {
        // In a run most input is play; otherwise the pause menu would end every run within seconds.
        var isFighting = Scenes.Current == SceneIndex.Arena && !Hub.Gameplay.IsPaused;
        switch (random.Next(100) + (isFighting && random.Next(12) > 0 ? 100 : 0))
        {
            case < 70 when buttons.Count > 0:
                Click(buttons.MinBy(button => random.NextSingle() * (1 + clicks.GetValueOrDefault(Label(button))))!);
                break;
            case < 80:
                game.ClickAt(Anywhere());
                break;
            case < 85:
                InputFeed.MovePointer(Anywhere());
                InputFeed.TurnWheel(random.Next(-5, 6));
                break;
            case < 92 or >= 185:
                game.Drag(Anywhere(), Anywhere(), random.NextSingle());
                break;
            default:
                game.Press(Keys[random.Next(isFighting ? 6 : Keys.Length)], random.NextSingle());
                break;
        }
    }

    string Label(Button button) => string.Concat(game.Texts(button.Node).Prepend(button.Node.Path));

    // What has been clicked least is likeliest, which leads into the corners of the game.
    void Click(Button button)
    {
        clicks[Label(button)] = clicks.GetValueOrDefault(Label(button)) + 1;
        game.ClickAt(HitTest.PointOn(button)!.Value);
    }

    void WatchForBlockage(bool isFree)
    {
        if (!isFree && Clock.Time - lastFree > StuckSeconds)
            Stuck.Add($"{Scenes.CurrentName} at {Clock.Time:0} s: {string.Join(" | ", game.Texts().Take(25))}");
        if (isFree || Clock.Time - lastFree > StuckSeconds)
            lastFree = Clock.Time;
    }

    void InjectFault()
    {
        game.ServerStalled = Clock.Time < stallEnds;
        if (Clock.Time < nextFault)
            return;

        nextFault = Clock.Time + SecondsBetweenFaults * (0.6f + random.NextSingle());
        switch (random.Next(3))
        {
            case 0: game.Server.DropLinks(); break;
            case 1: game.Server.Restart(); break;
        }

        stallEnds = Clock.Time + random.NextSingle() * random.NextSingle() * 9;
    }
}
