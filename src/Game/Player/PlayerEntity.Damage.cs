/*
 * Takes a blow on the champion from the first refusal to death. TakeDamage drops it while any
 * protection holds, lets Evades spend a shield or roll a dodge, then reflects, reduces and
 * subtracts it before telling the server and the listeners. Protection comes in two forms: brief
 * frames that CountDownIFrames must run down each frame, and holds that last until their source
 * lets go. A ghost walk is a longer spell of those frames that also makes the champion ethereal.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Player;

public sealed partial class PlayerEntity
{
    public const float ghostWalkCoolDown = 15;

    const float iFrameDuration = 0.5f;
    const float gruntTimer = 3;

    /// <summary>Whatever holds the champion invulnerable. Each source can only end its own hold.</summary>
    readonly HashSet<object> protectors = [];

    /// <summary>Likewise, whatever lets it pass through enemies.</summary>
    readonly HashSet<object> etherealSources = [];

    Material regularMaterial = Material.Solid;
    bool hasIframes;
    float iFrameTimer;
    bool canGhostWalk = true;
    float gruntTime;
    int? timberDamage;

    public event Action<int, IDamagable, bool, ProjectileEffectType>? OnHurt;

    public int playerShields { get; private set; }

    public bool hasInvulnerable => protectors.Count > 0;

    public void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? sourceEntity)
    {
        if (damage == timberDamage)
            Log.Warning($"Player Timberthane ded damage {damage}");
        // Evades comes last because it has effects: a blow refused for another reason must not
        // cost a shield or a roll.
        if (hasIframes || hasInvulnerable || CurrentLife < 1 || Evades())
            return;

        // Works from the damage before defence, so the champion's own defence does not weaken the
        // reflection.
        if (sourceEntity.Exists() && ReflectDamage.Value >= 1)
            Reflect(damage, sourceEntity);

        var taken = AfterDefence(damage, DefenseTalent.Value, DefenseCard.Value);
        if (attackerEntityId == 0)
            SpacetimeDebug.LogWarning($"Spawn ID Send {attackerEntityId}");
        CurrentLife = Maths.Clamp(CurrentLife - taken, 0, MaxLife);
        Tint(Color.Red, 1);
        // A fatal blow grants no frames and so starts no ghost walk.
        if (CurrentLife > 0)
            GrantIFrames(allowGhostWalk: true);

        SpacetimeMirror.Damage(CurrentLife, entityId, taken);
        AnnounceLife();
        Hub.Gameplay.OnPlayerReceivedDamage.Invoke(taken, this, true, type);
        OnHurt?.Invoke(taken, this, crit, type);
        if (gruntTime > gruntTimer)
        {
            Hub.Gameplay.Sound_PlayAudioArray.Invoke(sfx_damaged);
            gruntTime = 0;
        }

        if (CurrentLife < 1)
            Death();
    }

    /// <summary>
    /// Both reductions are worked out from the full damage and then added up, with 1 as the least
    /// result. Damage 100 with talent 250 and card 5 gives 66 - 25 = 41.
    /// </summary>
    public static int AfterDefence(int damage, int talent, int card)
    {
        var cardShare = card < 1 ? 0 : card == 5 ? 0.25f : 0.04f * card + 0.04f;
        return Math.Max(1, Maths.FloorToInt(damage / (talent / 500f + 1)) - Maths.FloorToInt(cardShare * damage));
    }

    public void GrantIFrames(bool allowGhostWalk)
    {
        (hasIframes, iFrameTimer) = (true, iFrameDuration);
        // Only a call that allows it, with a level and the cool-down over, replaces the half
        // second just set. Shields and dodges pass false.
        if (allowGhostWalk && canGhostWalk && GhostWalk.Value > 0)
            BeginGhostWalk(GhostWalk.Value);
    }

    public void SetInvulnerable(object source, bool state) => Hold(protectors, source, state);

    public void SetEthereal(object source, bool state)
    {
        Hold(etherealSources, source, state);
        // The layer returns to Player only when the last source has let go.
        Node.Layer = etherealSources.Count > 0 ? Layers.PlayerEthereal : Layers.Player;
    }

    public void SetPlayerInvulnerable(bool state) => SetInvulnerable(nameof(Hub.Gameplay.OnPlayerInvulnerable), state);

    /// <summary>
    /// Uses a key of its own, so the end of the other hold does not lift this one.
    /// </summary>
    public void NoPlayerDamage() => SetInvulnerable(nameof(Hub.Gameplay.OnSurvivorBossDeath), true);

    public void AddPlayerDamageShield() => playerShields++;

    public void EnableGhostWalk() => canGhostWalk = true;

    public void DisableGhostWalk() => canGhostWalk = false;

    public void UpdateGruntTimer() => gruntTime += Clock.Delta;

    public void ApplyKnockbackForce(Vector3 direction, float defaultForce) =>
        GetMotionControl.ApplyKnockbackEffect(GlobalParams.globalKnockbackPower, direction);

    // Proxies and status effects are for enemies only.
    void IDamagable.TakeDamageFromProxy(int damage, ulong attackerEntityId) { }

    void IDamagable.TakeDamageAsProxy(int damage, IDamagable target, bool crit, ProjectileEffectType type, ulong attacker) { }

    void IDamagable.ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect) { }

    static void Hold(HashSet<object> holders, object source, bool state)
    {
        if (state)
            holders.Add(source);
        else
            holders.Remove(source);
    }

    bool Evades()
    {
        // A shield takes the whole blow, whatever its size, and leaves the dodge unrolled.
        if (playerShields > 0)
        {
            playerShields--;
            GrantIFrames(allowGhostWalk: false);
            Hub.Gameplay.OnPlayerShieldDamage.Invoke();
            return true;
        }

        // The roll must be below the chance, so a chance of 0 never dodges.
        if (DodgeChance.Value <= Dice.Range(0, 100))
            return false;

        Hub.Gameplay.OnPlayerDodgedDamage.Invoke();
        GrantIFrames(allowGhostWalk: false);
        return true;
    }

    void Reflect(int damage, EnemyEntity source)
    {
        Hub.Gameplay.OnPlayerDamagedFromSource.Invoke(source.Node);
        var level = ReflectDamage.Value;
        // The damage varies by up to a tenth either way, then level 5 returns 0.6 of it and lower
        // levels a tenth per level. With no variation, damage 100 at level 3 and a bonus of 50
        // gives 30, then 45.
        var varied = damage + Maths.FloorToInt(Dice.Range(-damage / 10f, damage / 10f));
        var share = Maths.FloorToInt(level == 5 ? varied * 0.6f : level * varied * 0.1f);
        var reflected = Maths.FloorToInt((1 + ElementalBonus.Value / 100f) * share);
        if (Dice.Range(0, 100) < AbilityCrit.Value)
            reflected = Maths.FloorToInt(AbilityCriticalDamage.Value / 100f * reflected);
        source.TakeDamage(reflected, false, ProjectileEffectType.Reflect, entityId, null);
    }

    void BeginGhostWalk(int level)
    {
        // Level 1 lasts 1.5 seconds, level 5 lasts 4.5.
        iFrameTimer = level * 0.5f + (level > 4 ? 2 : 1);
        Embody(asGhost: true, GlobalParams.ghostWalkMaterial ?? Material.Ghost);
        Tint(Color.White, 1.1f);
        // Levels beyond the number of sounds use the last one; a null or empty array plays none.
        if (GlobalParameters.Instance?.ghostWalk_SFX is [_, ..] sounds)
            Hub.Gameplay.Sound_PlayAudio.Invoke(sounds[Math.Min(level, sounds.Length) - 1]);
        _ = new TickTimer(ghostWalkCoolDown, 0, this, DisableGhostWalk, EnableGhostWalk, null, null);

        // The buff only shows the cool-down; its effector is marked so that the server never hears of it.
        var card = Catalog.Properties.Survivor_Utility.Ghost_Walk!.Effect;
        var shownOnly = new StatEffector { statType = card.statType, value = card.value, ignore = true };
        var icon = GlobalParams.ghostWalkTimerSprite;
        Hub.Gameplay.OnTimedBuffItemPicked.Invoke(new TimedBuffEffect(shownOnly, ghostWalkCoolDown, this, icon, "Ghost Walk"));
        Hub.Gameplay.OnGhostWalkActivated.Invoke(iFrameTimer);
    }

    void CountDownIFrames()
    {
        // The timer runs only while frames are active, since the first test ends the check.
        if (!hasIframes || (iFrameTimer -= Clock.Delta) > 0)
            return;

        // Plain frames end here too, so this also wipes the red of the hit.
        hasIframes = false;
        Embody(asGhost: false, regularMaterial);
        Tint(Color.White, 0);
    }

    void Embody(bool asGhost, Material material)
    {
        SetEthereal(nameof(GhostWalk), asGhost);
        foreach (var renderer in damageColorRenderer)
            renderer.Material = material;
    }

    /// <summary>Notes the blow that killed that boss, so that the same blow landing on the champion can be logged.</summary>
    void HandleTimberthaneDebug(int damage) => timberDamage = damage;
}
