/*
 * Adds the test tools to an arena's HUD and builds the practice yard with its damage meter. Host
 * runs first and places the frame rate and the cheat buttons; it passes Build on as a function, so
 * the dummies and the meter exist only once TestServerArena calls it. Build then makes the dummy
 * groups, the manager and the spawner, and Meter ties its labels and buttons to them.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Tools.Cheats;
using Gloamreach.Game.Tools.Practice;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Tools;

/// <summary>The practice arena's dummies, and the meter of the damage that they take.</summary>
static class PracticeArena
{
    /// <summary>The Test Arena.</summary>
    public const int Campaign = 981323774;

    const float LineHeight = 56;

    /// <summary>
    /// What any arena gains outside production: the frame rate, the cheats, and the practice tools when it is theirs.
    /// </summary>
    public static Node Host(Widget hud, Button testReroll)
    {
        var meter = new FPSMeter();
        var tools = new TestModeEnabler { scene = TestModeEnabler.SceneType.Game, TestReroll = testReroll.Node };
        hud.Holding(
            Caption().Outlined().Size(160, 40).At(Anchor.Bottom, 0, 16).As(out meter.text).With(meter),
            Column(
                    Cheat("XP", "upgrade", RunCheats.Experience, out tools.XPCheat),
                    Cheat("MAGNET", "magnet", RunCheats.Magnet, out tools.MagnetCheat),
                    Cheat("CARD", "card-pickup", RunCheats.Card, out tools.CardCheat),
                    Cheat("LOSE", "death-skull", RunCheats.Lose, out tools.LoseCheat),
                    Cheat("WIN", "laurel-crown", RunCheats.Win, out tools.WinCheat))
                .Named("Cheats").Gap(10).At(Anchor.Right, 24, 110));
        // The node is read only now, because the meter gets it by being attached to its label in
        // the statement above.
        tools.FPSMeter = meter.Node;
        return new Node("Test Server").With(
            tools, new TestServerArena { practiceCampaign = Campaign, buildPractice = () => Build(hud) });
    }

    static Button Cheat(string text, string icon, Action cheat, out Node? node)
    {
        var button = SecondaryButton(text, icon).Size(240, 64).OnClick(cheat);
        node = button.Node;
        return button;
    }

    static DebugSpawnManager Build(Widget hud)
    {
        var dummy = Bestiary.Parameters("Practice/Test Dummy");
        // The yard is a detached copy, so switching it off leaves the shared arena prefab as it
        // was.
        var yard = Bestiary.Parameters("ArenaPrefabs/TestDummy Arena").Node.CopyDetached().SwitchedOff();
        var ring = new Node("Ring").SwitchedOff();
        // Six dummies stand at headings 0 to 300, 3.5 units out, each turned by a further 180
        // degrees to face the middle: the one at 60 is angled to 240. Each is switched on by
        // itself, but stays unseen while the ring is off.
        for (var heading = 0; heading < 360; heading += 60)
            ring.AddChild(dummy.Node.CopyDetached().At(Vector3.FromHeading(heading) * 3.5f).Angled(heading + 180)).Active = true;

        var emptyFloor = new Node("Empty Floor");
        // The empty floor comes first and is the only group left switched on, so practice starts
        // without dummies. A new group must be added here and also to the Practice node below, and
        // should start switched off.
        var manager = new DebugSpawnManager { _spawnGroup = [emptyFloor, yard, ring] };
        var spawner = new TestDummySpawner { dummy = dummy, single = new Node("Spot").At(-3, 0, 4).Angled(180) };
        new Node("Practice").With(manager, spawner).Holding(emptyFloor, yard, ring, spawner.single);
        // The meter comes last because its buttons call into the spawner and it keeps the manager.
        hud.Holding(Meter(manager, spawner));
        return manager;
    }

    /// <summary>
    /// Each control is written into a field of the meter as the rows are made, and the meter is
    /// attached once they are all there. CLEAR serves two owners: the meter holds the button, and a
    /// click also makes the spawner hide its old dummies. SINGLE goes to the spawner alone, and
    /// NEXT only to the meter, which has the manager.
    /// </summary>
    static Widget Meter(DebugSpawnManager manager, TestDummySpawner spawner)
    {
        var meter = new DebugDpsUI { _spawnManager = manager };
        var panel = Panel(
            Row(
                Heading().Tint(Theme.Gold).Left().Grow().As(out meter._dpsAverageLabel),
                Figure().Width(170).As(out meter._dpsRollingLabel),
                Caption().As(out meter._timeElapsedLabel)),
            Row(Figure().Grow().As(out meter._totalDamageLabel), Figure().Right().As(out meter._lastHitDamageLabel)),
            Kind("Physical", out meter._physicalDamageTotalLabel, out meter._physicalDpsLabel, out meter._lastHitPhysicalLabel),
            Kind("Magic", out meter._magicDamageTotalLabel, out meter._magicDpsLabel, out meter._lastHitMagicLabel),
            Views(meter).Height(LineHeight + 8),
            Well(Scroll(Column(Figure().FontSize(22).Wrapping().As(out meter._breakdownDisplayField))).Grow()).Height(144),
            Filters(meter).Gap(8),
            Row(
                Action("NEXT").As(out meter._cycleGroupButton),
                Action("SINGLE").OnClick(spawner.SpawnSingle),
                Action("CLEAR").As(out meter._clearButton).OnClick(spawner.HideOldDummies)));
        return panel.Named("Damage Meter").Pad(16).Gap(5).Width(600).At(Anchor.TopLeft, 24, 230).With(meter);
    }

    static Label Figure(string text = "") => Quiet(text).FontSize(24).Wrapping(false).Left();

    /// <summary>
    /// Where a type is expected, as in the parameter of Cheat, Action still means the delegate,
    /// since C# skips methods there.
    /// </summary>
    static Button Action(string text) => SecondaryButton(text).Height(LineHeight).Grow();

    /// <summary>
    /// The first three columns have fixed widths, 340 in all before gaps, and the last takes the
    /// rest, so the Physical and Magic rows line up.
    /// </summary>
    static Widget Kind(string name, out Label? total, out Label? rate, out Label? lastHit) => Row(
        Figure(name).Tint(Theme.Gold).Width(100),
        Figure().Width(110).As(out total),
        Figure().Width(130).As(out rate),
        Figure().Right().Grow().As(out lastHit));

    static Widget Views(DebugDpsUI meter) => Tabs(
        Tab("Skills").As(out meter._btnViewSkills),
        Tab("Elements").As(out meter._btnViewElements),
        Tab("Log").As(out meter._btnViewCombatLog));

    static Widget Filters(DebugDpsUI meter) => Row(
        Figure("Crits"), Switch().As(out meter._tglCritsOnly),
        Figure("Area"), Switch().As(out meter._tglAoeOnly),
        TextField("Min").Height(LineHeight).Grow().As(out meter._inpMinDamage));
}
