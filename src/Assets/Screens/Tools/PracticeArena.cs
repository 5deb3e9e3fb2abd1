using Gloamreach.Assets.Enemies;
using Gloamreach.Assets.Shapes;
using Gloamreach.Assets.UI;
using Gloamreach.Engine.UI;
using Gloamreach.Game.Tools.Practice;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Tools;

/// <summary>The practice arena's dummies, and the meter of the damage that they take.</summary>
static class PracticeArena
{
    /// <summary>The Test Arena.</summary>
    public const int Campaign = 981323774;

    const float LineHeight = 56;

    public static Node Host() =>
        new Node("Test Server").With(new TestServerArena { practiceCampaign = Campaign, buildPractice = Build });

    static DebugSpawnManager Build()
    {
        var dummy = Bestiary.Parameters("Practice/Test Dummy");
        var yard = Bestiary.Parameters("ArenaPrefabs/TestDummy Arena").Node.CopyDetached().SwitchedOff();
        var ring = new Node("Ring").SwitchedOff();
        for (var heading = 0; heading < 360; heading += 60)
            ring.AddChild(dummy.Node.CopyDetached().At(Vector3.FromHeading(heading) * 3.5f).Angled(heading + 180)).Active = true;

        var emptyFloor = new Node("Empty Floor");
        var manager = new DebugSpawnManager { _spawnGroup = [emptyFloor, yard, ring] };
        var spawner = new TestDummySpawner { dummy = dummy, single = new Node("Spot").At(-3, 0, 4).Angled(180) };
        new Node("Practice").With(manager, spawner).Holding(emptyFloor, yard, ring, spawner.single, Meter(manager, spawner).Node);
        return manager;
    }

    static Canvas Meter(DebugSpawnManager manager, TestDummySpawner spawner)
    {
        var meter = new DebugDpsUI { _spawnManager = manager };
        return Screen("Damage Meter", Order.World + 6, Panel(
                    Row(Heading().Tint(Theme.Gold).Left().Grow().As(out meter._dpsAverageLabel),
                        Caption().As(out meter._timeElapsedLabel)),
                    Row(Figure().Grow(1.4f).As(out meter._totalDamageLabel), Figure().Grow(1.4f).As(out meter._dpsRollingLabel),
                        Figure().Right().As(out meter._lastHitDamageLabel)),
                    Kind("Physical", out meter._physicalDamageTotalLabel, out meter._physicalDpsLabel,
                        out meter._lastHitPhysicalLabel),
                    Kind("Magic", out meter._magicDamageTotalLabel, out meter._magicDpsLabel, out meter._lastHitMagicLabel),
                    Views(meter),
                    Well(Scroll(Column(Figure().FontSize(22).Wrapping().Top().Grow(0).As(out meter._breakdownDisplayField)))
                        .Grow()).Height(190),
                    Row(
                        Figure("Crits").Grow(0), Switch().As(out meter._tglCritsOnly), Figure("Area").Grow(0),
                            Switch().As(out meter._tglAoeOnly),
                        TextField("Min").Grow().As(out meter._inpMinDamage)).Height(LineHeight),
                    Row(
                        Action("NEXT").As(out meter._cycleGroupButton),
                        Action("SINGLE").OnClick(spawner.SpawnSingle),
                        Action("CLEAR").As(out meter._clearButton).OnClick(spawner.HideOldDummies)),
                    CheatPanel.ByAddress("spawn", "Enemy address", "SPAWN").Height(LineHeight))
                .Pad(22).Gap(8).Width(560).At(Anchor.Left, 20, 30))
            .With(meter);
    }

    static Label Figure(string text = "") => Quiet(text).FontSize(24).Wrapping(false).Verbatim().Left().Grow();

    static Button Action(string text) => SecondaryButton(text).Height(LineHeight).Grow();

    static Widget Kind(string name, out Label? total, out Label? rate, out Label? lastHit) =>
        Row(Figure(name).Tint(Theme.Gold), Figure().As(out total), Figure().Grow(1.2f).As(out rate),
            Figure().Right().As(out lastHit));

    static Widget Views(DebugDpsUI meter) =>
        Tabs(Tab("Skills").As(out meter._btnViewSkills), Tab("Elements").As(out meter._btnViewElements),
            Tab("Log").As(out meter._btnViewCombatLog));
}
