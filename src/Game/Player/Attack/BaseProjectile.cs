/*
 * Carries a shot from launch to retirement. Launch is called on a template: it pulls a copy, fills
 * it in and activates it, after which EachStep ages it, tests its path, steers it and moves it.
 * Its parameters are used up on the way, as life, pierce and ricochet count down in them. Copies
 * are used again, so WhenDisabled drops the hits, looks and volley of one flight, and
 * SetProjectileParameters replaces the rest before the next.
 */
using Gloamreach.Game.Run;
using VellocLib;

namespace Gloamreach.Game.Player.Attack;

/// <summary>A straight-flying shot, the champion's or an enemy's; its mask decides whom it hits.</summary>
public sealed partial class BaseProjectile : SpacetimeClientMonobehaviour
{
    const float ShrinkSeconds = 0.2f;

    /// <summary>In degrees a second: for any homing shot, and more for each level.</summary>
    public float homingTurnSpeed = 20, homingLevelSpeed = 10;

    public Node? hitEffect;
    public LayerMask collisionMask;
    public bool isPoolable;

    bool isPaused;

    /// <summary>Where the looks of its modifiers hang.</summary>
    public Node? effectHolder;

    public SoundClip? hitSFX;
    public SoundClip[] hitSFX_Array = [];

    readonly List<ProjectileModifierData> modData = [];
    /// <summary>
    /// Looks already made for this copy, kept between flights so that Carry only has to switch them
    /// on again.
    /// </summary>
    readonly Dictionary<ProjectileModifierData, Node> modifierLooks = [];
    readonly List<Node> hitTargets = [];
    ProjectileParameters parameters;
    SharedProjectileInstance? volley;
    /// <summary>
    /// The template that launched this copy, from which Split launches its pieces.
    /// </summary>
    BaseProjectile? source;
    Vector3 spawnScale = Vector3.One;
    ulong attackerId;

    public ulong ServerId { get; set; }

    public ProjectileParameters Parameters => parameters;

    /// <summary>Takes a copy of this template from the pool and sets it flying.</summary>
    public BaseProjectile Launch(
        in ProjectileParameters shot, ulong attacker, Vector3 position, Quaternion rotation, float scale = 1,
        SharedProjectileInstance? volley = null)
    {
        var projectile = PoolUtil.Pull(this, PoolName);
        projectile.source = this;
        projectile.Node.Teleport(position);
        projectile.Node.Rotation = rotation;
        projectile.SetProjectileParameters(shot, attacker, new Vector3(scale), volley);
        volley?.AddProjectile(projectile);
        // Activated last, so that the first step finds the place, parameters and volley already
        // set.
        projectile.Node.Active = true;
        return projectile;
    }

    public void SetProjectileParameters(
        ProjectileParameters parameters, ulong attackerId, Vector3 scaleOverride = default,
        SharedProjectileInstance? volley = null)
    {
        (this.parameters, this.attackerId, this.volley) = (parameters, attackerId, volley);
        // A zero scale, the default, means that none was given. Setting it here also undoes the
        // shrinking at the end of an earlier flight.
        Node.LocalScale = spawnScale = scaleOverride == Vector3.Zero ? Vector3.One : scaleOverride;
        modData.Clear();
        // Tries each single bit up to the type's value: a type of 6 tests 1, 2 and 4, and carries
        // the modifiers of 2 and 4. Has reads the parameters, so they are assigned first.
        for (var bit = 1; bit <= (int)parameters.type; bit <<= 1)
        {
            var effect = (ProjectileEffectType)bit;
            if (Has(effect) && ProjectileModifierControler.Instance!.GetDataFromType(effect) is { } modifier)
                Carry(modifier);
        }
    }

    /// <summary>
    /// Shots of one volley answer from their shared record; the shot's own list counts only when it
    /// has no volley.
    /// </summary>
    public bool HasAlreadyHit(Node target) => volley?.HasAlreadyHitTarget(target) ?? hitTargets.Contains(target);

    public void ForceReposition(Vector2 offset) => Node.ShiftBy(offset);

    public void CleanUpSharedInstance()
    {
        // The last shot to leave switches the volley off. Clearing the field afterwards makes a
        // second call harmless.
        if (volley is not null && volley.RemoveProjectile(this) && volley.IsEmpty)
            volley.SetActive(false);
        volley = null;
    }

    public void PauseProjectile(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        ListenWhileRunning(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);
        ListenWhileRunning(Hub.Gameplay.OnGamePaused, PauseProjectile);
    }

    /// <summary>
    /// A shot may be enabled while the game is already paused, so it reads the state instead of
    /// waiting for the next event.
    /// </summary>
    protected override void WhenEnabled() => isPaused = Run.GameStateController.PauseState;

    protected override void WhenDisabled()
    {
        foreach (var look in modifierLooks.Values)
            look.Active = false;
        // Left in place, these would let the next flight pass through enemies that it has not
        // struck.
        hitTargets.Clear();
        CleanUpSharedInstance();
    }

    protected override void EachStep()
    {
        if (isPaused)
            return;

        parameters.life -= Clock.Delta;
        if (parameters.life <= 0)
        {
            Retire();
            return;
        }

        // With 0.1 seconds left the shot has half its launch scale.
        if (parameters.life < ShrinkSeconds)
            Node.LocalScale = spawnScale * (parameters.life / ShrinkSeconds);

        // The ray starts two steps behind, to catch what walked into the path since the last one.
        var stride = parameters.speed * Clock.Delta;
        // Three strides from two behind reach exactly one ahead, which is as far as this step will
        // move.
        if (Physics.Raycast(Node.Position - Node.Forward * (2 * stride), Node.Forward, 3 * stride, collisionMask, out var hit))
            HandleCollision(hit);
        // The collision may have retired the shot, which must then neither turn nor move.
        if (!IsRunning)
            return;

        // Once its target is dead, destroyed or missing, a homing shot flies straight on.
        if (parameters is { homing: > 0, target: { CurrentLife: > 0, IsDestroyed: false } target })
            TurnTowards(target.Node.Position);
        Node.Position += Node.Forward * stride;
    }

    string PoolName => field ??= $"Projectile - {Node.Name}";

    bool Has(ProjectileEffectType effect) => (parameters.type & effect) != 0;

    void Carry(ProjectileModifierData modifier)
    {
        // Added before the look is considered, so a modifier without one still takes effect.
        modData.Add(modifier);
        if (effectHolder is null || modifier.OnProjectileVFX is not { } template)
            return;

        if (!modifierLooks.TryGetValue(modifier, out var look))
            modifierLooks[modifier] = look = template.Copy(effectHolder);
        look.Active = true;
    }

    void TurnTowards(Vector3 goal)
    {
        var away = Maths.AngleBetween(Node.Heading, (goal - Node.Position).Heading);
        // At the default speeds, homing level 3 turns 20 + 10 * 3 = 50 degrees a second. The small
        // margin leaves a shot that is already on line alone.
        if (MathF.Abs(away) > 0.05f)
            Node.Rotate(0, MathF.Sign(away) * (homingTurnSpeed + homingLevelSpeed * parameters.homing) * Clock.Delta, 0);
    }

    void Retire()
    {
        // Deactivating runs WhenDisabled, so the shot leaves its volley whether it is kept for the
        // pool or destroyed.
        Node.Active = false;
        if (!isPoolable)
            Node.Destroy();
    }
}
