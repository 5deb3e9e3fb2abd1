/*
 * Looks up and changes the statistics that the rest of the champion runs on. They live in one set,
 * playerStats, which Setup fills from the champion's row, and the named properties are views into
 * it. Card sets and worn gear apply their effectors straight to that set, while a timed buff adds
 * its effector through SpacetimeMirror and removes it there when it ends. When a statistic reports
 * a change, CallUpdate passes the news on and refreshes whatever was derived from the old value,
 * namely the announced life or the regeneration timer.
 */
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Player;

public sealed partial class PlayerEntity
{
    /// <summary>
    /// Scales the speed after the cap has been applied, so 1 changes nothing and a larger value can
    /// carry the champion past twice its base. It is not part of the set, so a change to it does
    /// not reach CallUpdate.
    /// </summary>
    float hazardSpeedModifier = 1;

    /// <summary>
    /// Created together with the entity, filled by InitializeSet during Setup and disposed in
    /// WhenDestroyed.
    /// </summary>
    public EntityStatSet playerStats { get; } = new();

    /// <summary>
    /// Looked up on each read, so percent heals and the clamp in Restore follow the maximum as it
    /// stands at that moment.
    /// </summary>
    public int MaxLife => playerStats[PlayerStatistic.BaseMaxHealth].Value;

    public int CurrentDamage => playerStats[PlayerStatistic.BaseAttackRating].Value;

    /// <summary>A fifth of any change from the base counts, up to twice the base.</summary>
    public float CurrentMoveSpeedFloat
    {
        get
        {
            // With a base of 300, a value of 400 gives 300 + 100 / 5 = 320, and a value of 200
            // gives 280, so losses are softened like gains.
            var (natural, value) = (CurrentMoveSpeed.baseValue, CurrentMoveSpeed.Value);
            // The cap bites once the value passes six times the base: at 300 and 2000 the sum is
            // 640, cut to 600. The factor 0.01 then makes that 6, before WalkingSpeed applies the
            // global unit.
            return hazardSpeedModifier * (Math.Min(natural + (value - natural) / 5, 2 * natural) * 0.01f);
        }
    }

    /// <summary>In units a second.</summary>
    public float WalkingSpeed => CurrentMoveSpeedFloat * GlobalParams.globalMoveSpeedUnits;

    /// <summary>
    /// These lookups hand out the statistic itself rather than its number, so a caller can read
    /// both Value and baseValue, as the speed calculation above does.
    /// </summary>
    public EntityStat CurrentAttackSpeed => playerStats[PlayerStatistic.BaseAttackSpeed];
    public EntityStat CurrentRange => playerStats[PlayerStatistic.BaseAttackRange];
    public EntityStat CurrentMoveSpeed => playerStats[PlayerStatistic.BaseMoveSpeed];
    public EntityStat DefenseCard => playerStats[PlayerStatistic.DefenseCard];
    public EntityStat DefenseTalent => playerStats[PlayerStatistic.DefenseTalent];
    public EntityStat ElementalBonus => playerStats[PlayerStatistic.BaseElementalAttackRating];
    public EntityStat CriticalChance => playerStats[PlayerStatistic.BaseCriticalChance];
    public EntityStat CriticalDamage => playerStats[PlayerStatistic.BaseCriticalDamage];
    public EntityStat DodgeChance => playerStats[PlayerStatistic.BaseDodgeChance];
    public EntityStat SkillCDReduction_Base => playerStats[PlayerStatistic.BaseSkillCooldown];
    public EntityStat CurrentPierce => playerStats[PlayerStatistic.BaseProjectilePierce];
    public EntityStat ProjectileAmount => playerStats[PlayerStatistic.BaseMultiProjectile];
    public EntityStat ProjectileHoming => playerStats[PlayerStatistic.BaseProjectileHoming];
    public EntityStat ProjectileFlaming => playerStats[PlayerStatistic.ProjectileFlaming];
    public EntityStat ProjectileFreezing => playerStats[PlayerStatistic.ProjectileFreezing];
    public EntityStat ProjectileAcid => playerStats[PlayerStatistic.ProjectileAcid];
    public EntityStat ProjectileElectric => playerStats[PlayerStatistic.ProjectileElectric];
    public EntityStat ProjectileKnockback => playerStats[PlayerStatistic.ProjectileKnockback];
    public EntityStat ProjectileRepeat => playerStats[PlayerStatistic.ProjectileRepeat];
    public EntityStat AoEDamageField => playerStats[PlayerStatistic.AoEDamageField];
    public EntityStat RotatingBlades => playerStats[PlayerStatistic.RotatingBlades];
    public EntityStat Fireball => playerStats[PlayerStatistic.Fireball];
    public EntityStat GhostTrap => playerStats[PlayerStatistic.GhostTrap];
    public EntityStat Magnet => playerStats[PlayerStatistic.Magnet];
    public EntityStat Electromoth => playerStats[PlayerStatistic.Electromoth];
    public EntityStat ElementalOrb => playerStats[PlayerStatistic.ElementalOrb];
    public EntityStat GlacialShard => playerStats[PlayerStatistic.GlacialShard];
    public EntityStat Tornado => playerStats[PlayerStatistic.Tornado];
    public EntityStat XPGainCard => playerStats[PlayerStatistic.XpGainCard];
    public EntityStat Talent_XPGain => playerStats[PlayerStatistic.Talent_XPGain];
    public EntityStat HPRegen => playerStats[PlayerStatistic.HPRegen];
    public EntityStat AbilityCrit => playerStats[PlayerStatistic.AbilityCritical];
    public EntityStat InvokersBook => playerStats[PlayerStatistic.INVOKERS_BOOK_SPECIAL];
    public EntityStat SoulBomb => playerStats[PlayerStatistic.Soulbomb];
    public EntityStat SplitShot => playerStats[PlayerStatistic.SplitShot];
    public EntityStat Ricochet => playerStats[PlayerStatistic.Ricochet];
    public EntityStat ChainLightning => playerStats[PlayerStatistic.ChainLightning];
    public EntityStat ReflectDamage => playerStats[PlayerStatistic.ReflectDamage];
    public EntityStat ShieldDamage => playerStats[PlayerStatistic.ShieldDamage];
    public EntityStat SkillCDReduction_Card => playerStats[PlayerStatistic.Skill_Card_CDReduction];
    public EntityStat DeathBlast => playerStats[PlayerStatistic.Deathblast];
    public EntityStat Slowshot => playerStats[PlayerStatistic.Slowshot];
    public EntityStat Binding => playerStats[PlayerStatistic.Binding];
    public EntityStat MirrorShot => playerStats[PlayerStatistic.Mirrorshot];
    public EntityStat VampiricArrow => playerStats[PlayerStatistic.VapiricArrow];
    public EntityStat Overkill => playerStats[PlayerStatistic.Overkill];
    public EntityStat IllusionClone => playerStats[PlayerStatistic.IllusionClone];
    public EntityStat BeastMark => playerStats[PlayerStatistic.BeastMark];
    public EntityStat SkillCDRecuction_Talent => playerStats[PlayerStatistic.Skill_Talent_CDReduction];
    public EntityStat AbilityCriticalDamage => playerStats[PlayerStatistic.AbilityCriticalDamage];
    public EntityStat AbilityCooldownReduce => playerStats[PlayerStatistic.AbilityCooldownReduction];
    public EntityStat AbilityAreaEffect => playerStats[PlayerStatistic.AbilityAreaEffect];
    public EntityStat GhostWalk => playerStats[PlayerStatistic.GhostWalk];

    /// <summary>
    /// Replaces the previous modifier instead of multiplying it, so the last call wins and passing
    /// 1 lifts the effect.
    /// </summary>
    public void SetHarzardSpeedModifier(float modifier)
    {
        hazardSpeedModifier = modifier;
        // Raised after the field is set, so a listener that reads the speed during the call gets
        // the new one.
        PlayerAnimation.RecalculateSpeeds.Invoke();
    }

    /// <summary>
    /// Handles OnTimedBuffItemPicked. The effector is added and removed by address, so both
    /// callbacks have to use the same one.
    /// </summary>
    public void ApplyTimedBuff(TimedBuffEffect buff)
    {
        // The pattern turns away a missing effector as well as one whose ignore flag is set.
        if (buff.Effector is not { ignore: false } effector)
            return;

        // An effector without an address of its own gets one from its name, so the same name leads
        // to the same address on each pickup.
        var address = effector.Address != 0 ? effector.Address : SpacetimeServiceUtil.StableHash(effector.GetName());
        // Checked before the timer exists, so an effector that ends up with address 0 is neither
        // added nor removed later.
        if (StatEffector.Create(address, buff).Address == 0)
            return;

        // The per-tick callback that regeneration uses stays null here, because a buff acts only
        // through Apply and End.
        _ = new TickTimer(buff.Duration, 0, this, Apply, End, null, buff);

        void Apply()
        {
            SpacetimeMirror.AddEffector(address, buff.Message);
            // Follows the change, here and in End, so that listeners do not recompute ahead of it.
            Hub.Gameplay.OnPlayerStatsAltered.Invoke();
        }

        void End()
        {
            SpacetimeMirror.RemoveEffector(address);
            Hub.Gameplay.OnPlayerStatsAltered.Invoke();
        }
    }

    public void ApplySetEffect(CardSetAsset set)
    {
        foreach (var effector in set.effects)
            playerStats.ApplyEffector(effector, set);
        // Announced once after the whole loop, not once for each effector.
        Hub.Gameplay.OnPlayerStatsAltered.Invoke();
        // A running regeneration timer keeps the percent it captured at its start, so it has to be
        // restarted to pick up what the set has added.
        RecalculatePlayerStats();
    }

    /// <summary>
    /// Passes the worn piece along as the source of its effectors, as ApplySetEffect does with the
    /// set. It raises no announcement of its own.
    /// </summary>
    public void ApplyEquipedGearEffects()
    {
        // Entries beyond the slot count are ignored, and a shorter list is simply read to its end.
        foreach (var worn in PlayerGearInventory.EquipedGear.Take(Bootstrapper.itemEquipSlotAmount))
        {
            // Skips an empty slot, and also a piece whose item is not an ItemBase.
            if (worn?.stItem is not ItemBase item)
                continue;
            foreach (var effector in item.itemEffects)
                playerStats.ApplyEffector(effector, worn);
        }
    }

    /// <summary>
    /// Setup subscribes this to EntityStat.OnStatChanged once the set is filled, so the initial
    /// values do not pass through here.
    /// </summary>
    void CallUpdate(EntityStat stat)
    {
        Hub.Gameplay.OnPlayerStatsAltered.Invoke();
        // A new maximum changes what is announced but not CurrentLife. A new regeneration value
        // restarts the timer, since the old one would go on healing by the old percent: 2 with a
        // maximum of 800 restores 16 every five seconds. Zero starts nothing and leaves a running
        // timer alone.
        if (stat.statType == PlayerStatistic.BaseMaxHealth)
            AnnounceLife();
        else if (stat.statType == PlayerStatistic.HPRegen && stat.Value != 0)
            StartRegeneration();
    }
}
