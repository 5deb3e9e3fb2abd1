/*
 * Sets out the breakable urns, the timed spikes and a test spawner of an arena. For places them by
 * heading on ellipses scaled to the outline, and calls Urn, Spikes and BuffStand for the nodes.
 * Each call builds a new node, so every urn and plate keeps its own state.
 */
using Gloamreach.Assets.Arenas;
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Loot;
using Gloamreach.Assets.Models;
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Scenery;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Assets.Enemies;

/// <summary>What stands in an arena to be broken, avoided or picked up.</summary>
public static class Fixtures
{
    static readonly string[] Spiked = ["The Crumbling Crypt", "The Desolate Forge", "The Castle Tower", "The Red Throne"];

    /// <summary>Urns around the rim, which reward a lap of the arena; and in the dungeons, spikes between them.</summary>
    public static Node For(string arena, Outline outline)
    {
        var fixtures = new Node("Fixtures");
        var ring = new Vector3(outline.Half.X, 0, outline.Half.Y);
        // Six urns, from heading 30 to 330. With half sizes of 20 and 10 they lie on an ellipse
        // with half axes of 16.4 and 8.2.
        for (var heading = 30; heading < 360; heading += 60)
            fixtures.AddChild(Urn().At(Vector3.FromHeading(heading) * ring * 0.82f));
        // The arena's name is part of the loop's condition, so an arena that is not listed gets no
        // pass. The headings 45, 135, 225 and 315 fall between those of the urns.
        for (var heading = 45; heading < 360 && Spiked.Contains(arena); heading += 90)
            fixtures.AddChild(Spikes().At(Vector3.FromHeading(heading) * ring * 0.55f));
        if (arena == "The Test Arena")
            fixtures.AddChild(BuffStand().At(0, 0, -5));
        return fixtures;
    }

    public static Node Urn()
    {
        var urn = new Enviro_Destruct
        {
            respawnTime = 45, model = Curios.Urn.Create(), brakeVFX = Fx.Shatter(Palette.Wood, 1.3f).At(0, 0.4f, 0).SwitchedOff(),
            break_SFX = Sfx.Hazard.Break,
        };
        return new Node("Urn") { Layer = Layers.Breakable }.With(new DiscCollider { Radius = Curios.Urn.Radius }, urn)
            .Holding(urn.model, urn.brakeVFX);
    }

    static Node Spikes()
    {
        const float Warning = 1;
        const int Damage = 250;

        var plate = Reach.Disc(1);
        var zone = plate.Zone().SwitchedOff();
        zone.Require<ContactDamage>().damageAmount = Damage;
        // One round takes 5 seconds: 3 idle, 1 of warning, then the zone is on for 0.7 and off for
        // the last 0.3.
        var machine = new StateMachine()
            .State("Idle", Clip.Once(3), then: "Attack")
            .State("Attack", Clip.Once(2).As("Attack", Warning).Show("Warning", 0, Warning).Show("Zone", Warning, 1.7f),
                then: "Idle");
        return new Node("Spikes").With(new Animator(machine), new Trap_Spikes())
            .Holding(Curios.SpikeTrap.Create(), plate.Mark(Warning).Called("Warning").SwitchedOff(), zone);
    }

    /// <summary>
    /// First throws if no timed buff yields a LootMotion, so the test arena needs at least one.
    /// </summary>
    static Node BuffStand() => Marks.Reach(0.9f).With(new TestBuffSpawner
    {
        buffItem = ContentLibrary.GetAll<TimedBuffAsset>().Select(LootTemplates.Buff).OfType<LootMotion>().First(),
    });
}
