/*
 * Builds the tomb's room enemies from their bestiary rows. Build picks a recipe by the row's
 * prefab name; the recipe takes a Creature, sets the moments of its attack clip, then hands it to
 * Driven with an AI that holds its effects, zones or missiles. Bodies from Dweller have their
 * touch damage switched off, while the brute gets a boss's body and uses its touch as a weapon.
 */
using Gloamreach.Assets.Enemies.Bosses;
using Gloamreach.Game;
using Gloamreach.Game.Enemies.Pathing;
using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Enemies;

/// <summary>The tomb's enemies that find their way through a generated room. Only their blows hurt, not their bodies.</summary>
static class RoomDwellers
{
    /// <summary>
    /// A prefab name without a case of its own becomes a Jelly and raises no error, so a new kind
    /// of enemy needs a line here.
    /// </summary>
    public static Node Build(EnemyRow row) => row.prefabName switch
    {
        "Voidboy" => Brawler(Dweller(row)),
        "Voidboy Summon" => Brawler(Summoned(Dweller(row))),
        "Crawler Bug 1" => Charger(Dweller(row)),
        "VoidTurret" => Turret(Dweller(row)),
        "Voidgirl" => Shooter(Dweller(row)),
        "VoidBrute" => Brute(BossBody.Of(row, "scarab-beetle", Sfx.Boss.Roar)),
        _ => Jelly(Dweller(row)),
    };

    static Creature Dweller(EnemyRow row)
    {
        var body = new Creature(row);
        body.Touch.Enabled = false;
        return body;
    }

    static Creature Summoned(Creature body)
    {
        // Each Move method changes the move in place, so the chain's result is not kept. The
        // second event falls at the clip's very end, and from: 0 makes the portal last the whole
        // arrival, where Showing would otherwise begin at the strike.
        body.Arrival.Raising(0, "EventSpecial1").Raising(body.Arrival.Clip.Length, "EventSpecial2")
            .Showing(Fx.Portal(Abyss, 0.9f), from: 0);
        return body;
    }

    static Node Ending(Creature body) => body.Part(Fx.Puff(Abyss, body.Radius * 2).At(0, 0.5f, 0));

    static Node Brawler(Creature body)
    {
        body.Attack(0.8f, fire: 0.45f).As("Swipe");
        return body.Driven(new AI_AgressiveMelee
        {
            WindUpEffects = [body.AtMuzzle(Fx.Gather(Danger, 0.45f, 0.8f))], DeathEffectObject = Ending(body),
            AttackSpawnPoint = body.Muzzle, AttackEffect = Fx.Slash(Danger, body.Row.attackRange),
            ProjectileHitEffect = Fx.Impact(Danger),
        });
    }

    static Node Charger(Creature body)
    {
        const float Speed = 2.5f, From = 0.55f, Until = 1.1f;

        body.Attack(1.4f, fire: From, release: Until).As("Charge");
        // The zone replaces the touch that Dweller switched off, and reaches 0.2 past the body all
        // round.
        return body.Driven(new AI_AgressiveCharger
        {
            chargeSpeed = Speed, contactDamage = body.Zone(Reach.Disc(body.Radius + 0.2f)), AttackEffect = Fx.Puff(Dust),
            WindUpEffects = [body.DashTrail()], DeathEffectObject = Ending(body),
        });
    }

    static Node Turret(Creature body)
    {
        body.Attack(0.9f, fire: 0.5f).As("Shoot");
        // The root is given as the head, so whatever turns the head turns the whole creature.
        var turret =
            new AI_Turret { TurretHead = body.Root, ProjectileSpawnPoint = body.Muzzle, Projectile = Missiles.LightningBall };
        return body.Driven(turret);
    }

    static Node Shooter(Creature body)
    {
        body.Attack(0.9f, fire: 0.5f).As("Cast");
        return body.Driven(new AI_AgressiveRanged
        {
            ProjectileSpawnPoint = body.Muzzle, Projectile = Missiles.VoidBolt, ProjectileSpawnEffect = Fx.Muzzle(Danger),
            LOSMask = Masks.Player | LayerMask.Of(Layers.LevelGeo), DeathEffectObject = Ending(body),
        });
    }

    static Node Jelly(Creature body)
    {
        const float Length = 6, From = 0.7f;

        // The beam slopes down to meet the floor just short of its end.
        var slope = float.RadiansToDegrees(MathF.Asin(body.Look.Muzzle.Y / (Length - 0.2f)));
        // The slope's sine is the muzzle's height over 5.8: a height of 1 gives about 9.9 degrees,
        // so a turn of 99.9. A muzzle higher than 5.8 would give NaN.
        body.Muzzle.LocalRotation = Quaternion.FromDegrees(90 + slope, 0, 0);
        body.Attack(1.9f, fire: From).As("Beam");
        return body.Driven(new AI_Defensive_Ray
        {
            minRange = 2.5f, maxRange = body.Row.attackRange + 1, RayDistance = Length, ProjectileSpawnPoint = body.Muzzle,
            ProjectileWindUpEffect = Fx.Glow(Danger, 0.8f), ProjectileRayEffect = Fx.Beam(Danger, 0.5f, Length),
            ProjectileGroundEffect = Fx.Flames(Danger, 0.5f), ProjectileHitEffect = Fx.Glow(Danger, 1.4f),
            DeathEffectObject = Ending(body),
        });
    }

    static Node Brute(Creature boss)
    {
        const float ChargeSpeed = 6, From = 0.9f, Until = 2.1f;

        var shockwave = boss.Part(Fx.Shockwave(Ember, boss.Radius * 2.5f).Lasting(1));
        boss.Root.Add(new VoidBruteAbilityCaster
        {
            Shockwave = shockwave, SpitCast = Fx.Muzzle(Ember, 2), SpitProjectile = Missiles.Goo, SpitSpawnPoint = boss.Muzzle,
        });
        // The touch takes the row's damage here and goes to the AI as its damageZone below.
        boss.Touch.damageAmount = boss.Row.damage;
        boss.Attack(1.2f, fire: 0.6f);
        boss.Ability1(2.4f, fire: From).As("Charge").Raising(Until, "EventAttackWindUpEnd");
        boss.Ability2(1.4f, fire: 0.7f);
        return boss.Driven(new AI_Boss_Voidbrute
        {
            ChargeSpeed = ChargeSpeed, damageZone = boss.Touch, WindUpEffects = [boss.AtMuzzle(Fx.Glow(Ember, 2))],
            ProjectileHitEffect = Fx.Impact(Ember, 1.5f), DeathEffectObject = Ending(boss),
        });
    }
}
