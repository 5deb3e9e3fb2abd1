global using EnemyRow = Gloamreach.Tables.SpacetimeRows.EnemyParametersModule.EnemyParametersEntry;

using Gloamreach.Assets.Models;
using Gloamreach.Assets.Screens.Hud;
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Health;
using Gloamreach.Game.Presentation.Hud;

namespace Gloamreach.Assets.Enemies;

/// <summary>
/// An enemy template in the making: it starts as a body that hurts to touch, and is given parts, moves and a mind.
/// </summary>
public sealed class Creature
{
    /// <summary>With the champion's half second of grace after a hit, this is how fast a crowd kills.</summary>
    public const float TouchSeconds = 0.8f;

    /// <summary>A late boss takes most of a life with one blow, so there must be time to step away before the next.</summary>
    public const float BossTickSeconds = 1.5f;

    /// <summary>An endless run has no wave ends to bring hazards, so its bosses call for them sooner.</summary>
    const float EndlessHazardSeconds = 15;

    readonly ModelRenderer renderer;
    readonly List<Move> moves = [];

    public Creature(EnemyRow row)
    {
        (Row, Look) = (row, EnemyLooks.For(row));
        Root = new Node(row.prefabName) { Active = false, Layer = Layers.Enemy }.Holding(Look.Create(out renderer));
        Muzzle = Root.AddChild("Muzzle").At(Look.Muzzle.X, Look.Muzzle.Y, Look.Muzzle.Z);
        Parameters = Root.Add(new EnemyParameters
        {
            sfx_attack = row.isBoss || row.isElite ? Sfx.Enemy.Growl : Sfx.Enemy.Bite, sfx_getHit = Sfx.Enemy.Hit,
            sfx_death = Sfx.Enemy.StoneDeath,
        });
        Root.Add(new DiscCollider { Radius = Radius });
        Root.Add(new Body { Mass = row.isBoss ? 100 : row.isElite ? 10 : 1, IsKinematic = row.moveSpeed == 0 });
        Touch = Root.Add(Reach.Harm(every: row.isBoss ? BossTickSeconds : TouchSeconds));
        if (row.isBoss || row.isElite)
            Root.Add(new DangerOffScreen { template = HudScreen.DangerMarker });
        HealthBar =
            new DamagableHealthBar { isBoss = row.isBoss, isElite = row.isElite, worldOffset = new(0, Look.Height + 0.4f, 0) };
        Add("Spawn", 0.5f, 0.25f, (0, "EventSpawnStart"), (0.5f, "EventSpawnEnd"));
        Add("Death", 0.8f, 0.4f, (0, "EventDeathEffect"));
    }

    public EnemyRow Row { get; }

    public Look Look { get; }

    /// <summary>A boss must be able to come within its attack range of the champion, however large it looks.</summary>
    public float Radius => Row.isBoss ? MathF.Min(Look.Radius, Row.attackRange - 0.6f) : Look.Radius;

    public Node Root { get; }

    public Node Muzzle { get; }

    public EnemyParameters Parameters { get; }

    public ContactDamage Touch { get; }

    public DamagableHealthBar HealthBar { get; }

    public Move Arrival => moves.Find(move => move.Name == "Spawn")!;

    public Move Demise => moves.Find(move => move.Name == "Death")!;

    /// <summary>Adds a part that waits, switched off, for a clip or the behaviour to show it.</summary>
    public Node Part(Node part) => Root.AddChild(part.Called($"{part.Name} {Root.Children.Count}").SwitchedOff());

    /// <summary>Adds a part where the creature's shots come from.</summary>
    public Node AtMuzzle(Node part) => Part(part).At(Look.Muzzle.X, Look.Muzzle.Y, Look.Muzzle.Z);

    /// <summary>Adds a zone that hurts the champion while it is switched on: once, or every so many seconds.</summary>
    public ContactDamage Zone(Reach reach, float every = 0) => Part(reach.Zone(every)).Require<ContactDamage>();

    /// <param name="release">When the blow's zone or charge ends; by default just after it lands.</param>
    public Move Attack(float seconds, float fire, float windUp = 0, float? release = null) => Add("Attack", seconds, fire,
        (0, "EventAttackStart"), (windUp, "EventAttackWindUp"), (fire, "EventAttackFire"),
        (release ?? fire + 0.15f, "EventAttackWindUpEnd"), (seconds, "EventAttackEnd"));

    public Move Ability1(float seconds, float fire, float? fire2 = null, float start = 0) =>
        Ability("Ability1", "EventAbility", seconds, start, fire, fire2);

    public Move Ability2(float seconds, float fire, float? fire2 = null, float start = 0) =>
        Ability("Ability2", "EventAbility2", seconds, start, fire, fire2);

    /// <summary>Adds a move that the trigger of its name starts, in place of any earlier one of that name.</summary>
    public Move Add(string name, float seconds, float strike, params (float At, string Name)[] events)
    {
        moves.RemoveAll(move => move.Name == name);
        moves.Add(new Move(this, name, Clip.Once(seconds, events) with { Strike = strike }));
        return moves[^1];
    }

    /// <summary>Finishes the template. A move is never interrupted but by death: a trigger waits for it to end.</summary>
    public Node Driven(EnemyEntity mind, StateMachine? machine = null)
    {
        (mind.isBoss, mind.isElite, mind.bossLoot, mind.eliteLoot) = (Row.isBoss, Row.isElite, Row.isBoss, Row.isElite);
        if (Row.name.Contains("Infinite Bestiary"))
            mind._bossHazardCD = EndlessHazardSeconds;
        mind.rendRef = renderer;
        mind.elementalVFXHolder = Root.AddChild("VFX Holder").At(0, Look.Height * 0.4f, 0).Scaled(MathF.Max(1, Radius * 1.5f));
        return Root.With(mind, HealthBar, new EnemyAnimationEventHelper(), new Animator(machine ?? Machine()));
    }

    Move Ability(string name, string events, float seconds, float start, float fire, float? fire2) => Add(name, seconds, fire,
        (start, events + "Start"), (fire, events + "Fire"), (fire2 ?? fire + 0.15f, events + "Fire2"), (seconds, events + "End"));

    StateMachine Machine()
    {
        var machine = new StateMachine()
            .State("Spawn", Arrival.Clip, then: "Run")
            .Triggered("Death", Demise.Clip, final: true)
            .State("Run", Clip.Still).On("Run", to: "Run", "Run", "Idle")
            .State("Idle", Clip.Still).On("Idle", to: "Idle", "Run", "Idle");
        foreach (var move in moves.Where(move => move != Arrival && move != Demise))
        {
            machine.State(move.Name, move.Clip, then: "Run", speed: move.Name == "Attack" ? "Attack Speed" : null);
            machine.On(move.Name, to: move.Name, "Run", "Idle");
        }

        return machine;
    }
}
