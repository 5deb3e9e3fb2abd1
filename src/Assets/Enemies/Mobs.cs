/*
 * Builds mobs and elites from their rows. Build makes a body and a behaviour, gives them a plain
 * bite, lets each matching entry of Habits change them, sets how the creature dies, and has Driven
 * join the two. A Mobs object lives only for that work: the habits share its body and mind fields,
 * and a later habit can overwrite what an earlier one set. Habits that need an ability go through
 * Casts, which adds the caster and its move.
 */
using Gloamreach.Assets.Models;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Presentation.Effects;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies;

/// <summary>The mobs and elites. All chase and bite; these tables say what else each kind does, and how it dies.</summary>
sealed class Mobs
{
    /// <summary>Every entry with a text that is in a row's path applies, in this order.</summary>
    static readonly (string[] Texts, Action<Mobs> Teach)[] Habits =
    [
        (["Voidgirl"], mob => mob.Shoots(Missiles.VoidBolt, Sfx.Enemy.Shoot)),
        (["pixy", "Pixy", "Mage"], mob => mob.Shoots(Missiles.FireBolt, Sfx.Enemy.Cast)),
        (["Poacher"], mob => mob.Shoots(Missiles.Arrow, Sfx.Enemy.Arrow)),
        (["PlantElite", "SporeElite"], mob => mob.Shoots(Missiles.Spit, Sfx.Enemy.Spit)),
        (["VoidgirlVet", "PixyVet", "Mage 02"], mob => mob.Bursts(4)),
        (["SporeElite", "Elite Mage"], mob => mob.Bursts(10)),
        (["03 Cultist", "06 Cultist", "Elite Cultist"], mob => mob.Conjures()),
        (["Thrall", "/Cultist A", "/Cultist B", "Castle/Boss Support 02", "Grave/Boss Support 03"], mob => mob.ThrowsItsAxe()),
        (["Jelly 02", "Inf_VoidJelly", "Elite VoidJelly"], mob => mob.CastsARay()),
        (["Skull", "Elite Voidboi", "Elite Ghoul", "HuskElite"], mob => mob.Dashes()),
        (["Dart", "Skelewheel"], mob => (mob.mind.isFastUnit, mob.mind.CanRoam) = (true, false)),
        (["Imploder"], mob => mob.Implodes(after: 9, range: 3, hitsEnemies: true)),
        (["Zitploder"], mob => mob.Implodes(after: 7, range: 1.8f, hitsEnemies: false)),
        (["DroneEgg"], mob => mob.Hatches("Tomb/DroneFull")),
        (["DroneFull"], mob => mob.Leaves("Tomb/Drone Dart")),
        (["Grave/03 SkeleTon."], mob => mob.Leaves("Grave/01 SkeleUp Spawn")),
        (["Elite  SkeleTon"], mob => mob.Leaves("Grave/01 SkeleUp Spawn", "Grave/02 SkeleDown Spawn")),
    ];

    /// <summary>The first entry with a text that is in a row's path applies.</summary>
    static readonly (string[] Texts, SoundClip[] Sound, Func<Color, float, Node> Effect)[] Deaths =
    [
        (["Skele", "Skull"], Sfx.Enemy.BoneDeath, (_, size) => Fx.Shatter(Bone, size)),
        (["Jelly", "ploder", "Egg", "Plant", "Spore"], Sfx.Enemy.SlimeDeath, Fx.Splash),
        (["Crawler", "Beatle", "Drone", "Tomb/Boss"], Sfx.Enemy.InsectDeath, Fx.Shatter),
        (["Void", "ixy", "Mage"], Sfx.Enemy.GhostDeath, Fx.Puff),
        (["Grove/"], Sfx.Enemy.WoodDeath, Fx.Shatter),
        ([""], Sfx.Enemy.FleshDeath, Fx.Puff),
    ];

    readonly Creature body;
    readonly AI_SurvivorMelee mind;

    Mobs(EnemyRow row)
    {
        body = new Creature(row);
        // Elites do not roam. The aura is looked up in the finished body, so the body must be made
        // first.
        mind = new AI_SurvivorMelee { projSpawnPoint = body.Muzzle, CanRoam = !row.isElite, eliteAura = body.Root.Find("Elite") };
    }

    public static Node Build(EnemyRow row)
    {
        var mob = new Mobs(row);
        // The bite comes before the habits because a move replaces an earlier one of its name:
        // Shoots puts its own Attack in place of this one.
        mob.body.Attack(0.7f, fire: 0.35f);
        // Several entries can match. A path with VoidgirlVet also contains Voidgirl, so that mob
        // shoots and then bursts into 4 shots on death. The match is case-sensitive, which is why
        // a few texts leave out the first letter.
        foreach (var habit in Habits.Where(habit => habit.Texts.Any(row.name.Contains)))
            habit.Teach(mob);

        Perishes(mob.body);
        return mob.body.Driven(mob.mind);
    }

    /// <summary>
    /// The first match decides, so the order of Deaths counts: a plant in the Grove takes the slime
    /// entry before the wood one is reached. Elites keep the effect but have a sound of their own.
    /// </summary>
    static void Perishes(Creature body)
    {
        var (_, sound, effect) = Deaths.First(death => death.Texts.Any(body.Row.name.Contains));
        body.Parameters.sfx_death = body.Row.isElite ? [Sfx.Enemy.EliteDeath] : sound;
        body.Parameters.sfx_attack = body.Row.isElite ? Sfx.Enemy.Growl : Sfx.Enemy.Bite;
        body.Demise.Showing(effect(body.Look.Hue, body.Radius * 1.6f).At(0, 0.3f, 0), from: 0);
    }

    void Shoots(BaseProjectile shot, SoundClip[] sound)
    {
        (mind.isRanged, mind.projectilePref, mind.timeToFire) = (true, shot, body.Row.isElite ? 3 : 4);
        var glow = Fx.Gather(Danger, 0.5f, 0.6f).At(body.Look.Muzzle.X, body.Look.Muzzle.Y, body.Look.Muzzle.Z);
        // The glow ends and the sound starts at 0.6, the moment of the fire event; change the
        // three together.
        body.Attack(1, fire: 0.6f).Showing(glow, from: 0, until: 0.6f).Sounding(0.6f, sound);
    }

    void Bursts(int shots) => (mind.burstOnDeath, mind.burstOnDeathAmount) = (true, shots);

    /// <summary>
    /// Assigns the whole list, so a second call would replace the first. The paths are looked up
    /// while the parent is built. An egg leaves a DroneFull, which leaves a Drone Dart, and there
    /// the chain ends.
    /// </summary>
    void Leaves(params string[] offspring) => mind.SpawnOnDeath = [.. offspring.Select(Bestiary.Parameters)];

    /// <summary>
    /// The trigger must be the move's own name, since the state machine starts a move by it. There
    /// is one trigger and one interval, so a second call would replace both, along with the move,
    /// yet leave the first caster on the body. Keep seconds above fire + 0.15, where the second
    /// fire event falls by default.
    /// </summary>
    Move Casts(EnemyAbilityCaster caster, float every, float seconds, float fire)
    {
        body.Root.Add(caster);
        (mind.abilityTrigger, mind.timeToAbility) = ("Ability2", every);
        return body.Ability2(seconds, fire);
    }

    void Conjures()
    {
        var caster = new VoidConjurerAbilityCaster
        {
            mortarProjectile = Missiles.Hex, mortarSpawnPoint = body.Muzzle, sfx_cast = Sfx.Enemy.Lob[0],
        };
        Casts(caster, every: body.Row.isElite ? 2 : 9, seconds: 1.1f, fire: 0.6f).As("Cast");
    }

    void ThrowsItsAxe()
    {
        Casts(new Thrall_Axe_Throw { axeTemplate = Missiles.Axe }, every: 7, seconds: 1.1f, fire: 0.7f)
            .As("Throw").Sounding(0.7f, Sfx.Enemy.Swipe);
        var dropped = new Node("Axefall").At(0.7f, 0, 0.3f).With(new AxefallVFX { axe = Curios.FallingAxe.Create()
            .With(new Animator(StateMachine.Playing(Clip.Once(1).As("Fall")))) });
        // Shown 0.15 seconds into the death clip, beside the effect that Perishes starts at 0.
        body.Demise.Showing(dropped, from: 0.15f);
    }

    void Dashes()
    {
        const float Speed = 3.2f, WindUp = 0.6f, Dash = 0.8f;

        var trail =
            body.Root.AddChild(Fx.Trail(Danger, body.Radius * 1.6f, 0.35f).At(0, body.Look.Height / 2, 0)).Require<Trail>();
        // Off from the start, or the trail would follow the mob as it walks; the dash is handed
        // the trail to use.
        trail.Emitting = false;
        // The clip lasts 1.4 seconds: 0.6 of wind-up, then 0.8 from the fire event to the end
        // event.
        Casts(new SkullDash { dashSpeed = Speed, trail = trail }, every: 4, seconds: WindUp + Dash, fire: WindUp).As("Charge");
    }

    void CastsARay()
    {
        // The lane begins at the body's edge and is 8 long for elites, 4 for others.
        var ray = Reach.Lane(body.Radius * 1.2f, body.Row.isElite ? 8 : 4, ahead: body.Radius);
        var zone = body.Zone(ray, every: 0.4f);
        // The lightning hangs under the zone, so the harm and the sight of it switch on and off
        // together.
        zone.Node.AddChild(ray.Place(Fx.Lightning(Danger, ray.Width, ray.Length).At(0, 0.6f, 0)));
        var caster = new Surv_JellyCastRay
        {
            rayDamageZone = zone, rayVFX = zone.Node, castVFX = body.AtMuzzle(Fx.Gather(Danger, 0.8f, 0.8f)),
            SFX_ray = body.Row.isElite ? Sfx.Enemy.Ray : Sfx.Ability.Zap[1], SFX_OnStart = Sfx.Enemy.Cast,
        };
        Casts(caster, every: body.Row.isElite ? 3 : 7, seconds: 2, fire: 0.9f).As("Beam");
    }

    /// <summary>
    /// The same range goes to the marker, the blast and the caster, and the same fuse to the marker
    /// and the fire event, so the circle on the floor tells where and when it strikes.
    /// </summary>
    void Implodes(float after, float range, bool hitsEnemies)
    {
        const float Fuse = 1.5f;

        var caster = new ImpoderCaster
        {
            range = range, hitsEnemies = hitsEnemies, windUp = body.Part(Marks.Disc(range, Fuse)),
            explosion = Fx.Burst(Ember, range),
            sfx_implode = Sfx.Boss.Implode,
        };
        Casts(caster, after, seconds: Fuse + 0.2f, fire: Fuse).As("Swell");
    }

    /// <summary>An egg is an imploder that hurts nobody.</summary>
    void Hatches(string hatchling)
    {
        Leaves(hatchling);
        mind.SpawnOnDeathVFX = body.Part(Fx.Shatter(Bone));
        mind.repositionWhenDistant = false;
        var glow = body.Part(Fx.Gather(Tomb.Flesh, 1));
        // A range of 0 leaves nothing to hit, so the caster serves as the timer that ends the egg.
        // The glow is given 1 second, the same as the fire event.
        var caster = new ImpoderCaster { range = 0, windUp = glow, sfx_implode = Sfx.Enemy.Splat[0] };
        Casts(caster, every: 6, seconds: 1.2f, fire: 1).As("Swell");
    }
}
