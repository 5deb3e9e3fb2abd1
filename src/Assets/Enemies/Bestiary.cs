/*
 * Ties the table of enemies to the code that builds them. Register walks Rows and leaves the
 * content library one factory per address, which picks its builder from Builders, then sets up
 * health bars and the survivor waves. Parameters goes the other way, from a path to what the
 * library holds at that row's address, so that one template can be made out of another, as the
 * practice yard is. It therefore relies on Register having run.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Enemies.Bosses;
using Gloamreach.Assets.Enemies.Waves;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Tables;

namespace Gloamreach.Assets.Enemies;

/// <summary>Gives each enemy row its template.</summary>
public static class Bestiary
{
    /// <summary>The first entry whose text is in a row's path builds it.</summary>
    static readonly (string Text, Func<EnemyRow, Node> Build)[] Builders =
    [
        ("TestDummy Arena", DummyYard), ("Test Dummy", Dummy),
        ("Crystals Root", Throne.Encounter), ("Crystal", Throne.Crystal),
        ("_VoidBrute", TombBosses.Oryctes), ("Conjurer.", TombBosses.Moren), ("VoidWurm", TombBosses.Ofiadon),
        ("Timberthane", GroveBosses.Timberthane), ("Spider", GroveBosses.Weaver), ("Dryad", GroveBosses.Dryad),
        ("Wolfhound", GraveBosses.Wolf), ("Spookshot", GraveBosses.Spookshot),
        ("Ghouliath A", GraveBosses.GhouliathA), ("Ghouliath B", GraveBosses.GhouliathB),
        ("Leech", CastleBosses.Leech), ("Strigoi", CastleBosses.Strigoi), ("Gravik", CastleBosses.Gravik),

        ("Tomb Theme", RoomDwellers.Build),
        ("", Mobs.Build),
    ];

    public static IReadOnlyList<EnemyRow> Rows { get; } = SpacetimeRows.EnemyParametersModule.GetAllPredefinedEnemyParameterss();

    public static void Register()
    {
        // The builder is sought inside the lambda, so when a template is made, not here. Order in
        // Builders decides: "Gravik Crystals Root" holds three of the texts, and becomes the
        // encounter only because "Crystals Root" stands before "Crystal" and "Gravik". The empty
        // text matches any name, so First finds something, and an entry put after it would go
        // unused.
        foreach (var row in Rows)
            ContentLibrary.Template(row.address, () => Builders.First(entry => row.name.Contains(entry.Text)).Build(row));

        HealthBars.Register();
        ContentLibrary.Amend<SurvivorEnemyTable>(table => table.Waves = Staging.Of(table));
    }

    /// <summary>The one row whose path ends so, such as "Grave/04 Hound".</summary>
    public static EnemyRow Row(string path) => Rows.Single(row => row.name.EndsWith($"/{path}.prefab"));

    /// <summary>
    /// Row throws unless exactly one path ends so, which shows up a misspelt or doubled name at
    /// once.
    /// </summary>
    public static EnemyParameters Parameters(string path) => ContentLibrary.Get<EnemyParameters>(Row(path).address);

    static Node Dummy(EnemyRow row)
    {
        var dummy = new Creature(row);
        dummy.Touch.Enabled = false;
        return dummy.Driven(new AI_Dummy());
    }

    /// <summary>Eight dummies: a row for piercing shots, and a huddle for blasts.</summary>
    static Node DummyYard(EnemyRow row)
    {
        Vector2[] places =
            [new(0, 5), new(-6, 2), new(-8, 2), new(-10, 2), new(6, 3), new(7.5f, 3), new(6, 1.5f), new(7.5f, 1.5f)];
        var dummy = Parameters("Practice/Test Dummy").Node;
        var yard = new Node(row.prefabName).With(new EnemyParameters());
        for (var i = 0; i < places.Length; i++)
        {
            // The copies are named "Test Dummy", then "Test Dummy (1)" to "Test Dummy (7)".
            var copy = yard.AddChild(dummy.CopyDetached().Called(i == 0 ? "Test Dummy" : $"Test Dummy ({i})"));
            (copy.Active, copy.LocalPosition, copy.Heading) = (true, places[i].OnGround, 180);
        }

        return yard;
    }
}
