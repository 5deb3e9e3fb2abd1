using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills;

/// <summary>
/// Plays one of a champion's two skills: shows its aim while the button is held, and carries it out at the press. An actor stands
/// apart from the champion, with its effects as children. Only an actor with a pause handler of its own holds its timers
/// during a pause; the others play on behind it.
/// </summary>
public abstract class PlayerAbilityActor : SpacetimeClientMonobehaviour
{
    /// <summary>Raised before each cast, to put away every actor's indicators.</summary>
    public static Signal OnSkillTargetCleanupRequest = new();

    /// <summary>Shown on the champion while aiming, turned to the aim. Authored one unit in radius.</summary>
    public Node? rangeIndicator;

    /// <summary>Shown at the aimed point. Authored one unit in radius.</summary>
    public Node? targetIndicator;

    /// <summary>Where the last hold left the aim. Kept after a cancelled hold, for the next tap.</summary>
    Vector3 aimedPoint;

    bool isTargeted;

    /// <summary>Set only by the pause handler of an actor that has one.</summary>
    protected bool isPaused;

    readonly Func<bool> heldByPause;

    protected PlayerAbilityActor() => heldByPause = () => isPaused;

    /// <summary>The enemies that its own blows have slain.</summary>
    public int Kills { get; private set; }

    protected PlayerEntity plEntity { get; private set; } = null!;

    protected SkillAsset skillRef { get; private set; } = null!;

    protected Node Champion => plEntity.Node;

    /// <summary>Whether it answers the dash button rather than the skill button.</summary>
    protected virtual bool IsDash => false;

    protected virtual Vector3 RangeScale => new(skillRef.MaxRange);

    protected virtual float TargetRadius => 0.6f;

    /// <summary>Where the aim was last left, as an offset from the champion: a tap faces there too.</summary>
    protected Vector3 LastAimOffset => aimedPoint - Champion.Position;

    /// <summary>The aimed point, as an offset from the champion; none after a tap.</summary>
    protected Vector3? Aimed { get; private set; }

    protected Vector3 AimedDirection => Aimed?.Normalized ?? Champion.Forward;

    public virtual void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        (plEntity, skillRef) = (entity, skill);
        rangeIndicator?.LocalScale = RangeScale;
        targetIndicator?.LocalScale = new Vector3(TargetRadius);
        Listen(Hub.Gameplay.OnGamePaused, ForceEndTargeting);
        Listen(IsDash ? Hub.Gameplay.OnDashActivated : Hub.Gameplay.OnSkillActivated, PlayActor);
    }

    public void PlayActor()
    {
        Aimed = isTargeted ? aimedPoint - Champion.Position : null;
        isTargeted = false;
        EndTargeting();
        StartRoutine(Play());
    }

    /// <summary>The second press of a skill that has one.</summary>
    public virtual void PlaySecondaryActor() => throw new NotSupportedException($"{GetType().Name} has no second press.");

    /// <summary>The second press is no longer on offer.</summary>
    public virtual void ForceReleaseCooldown() => throw new NotSupportedException($"{GetType().Name} has no second press.");

    /// <summary>Plays the skill for a caster that is not the champion, and then returns the actor to its pool.</summary>
    public virtual void Execute(AbilityCastPack pack) { }

    public void StartTargeting()
    {
        isTargeted = true;
        ShowIndicators(true);
    }

    /// <param name="normalizedOffset">Along the ground, and at most 1 long. A hold that never drags aims at the champion.</param>
    public void UpdateTargeting(Vector3 normalizedOffset)
    {
        var offset = AimOffset(normalizedOffset);
        aimedPoint = Champion.Position + offset;
        rangeIndicator?.Position = Champion.DrawnPosition;
        if (offset.Flat != Vector3.Zero)
            rangeIndicator?.Forward = offset;
        targetIndicator?.Position = Champion.DrawnPosition + offset;
    }

    public void EndTargeting() => ShowIndicators(false);

    public void ForceEndTargeting(bool state) => EndTargeting();

    protected abstract IEnumerator<Wait> Play();

    protected virtual Vector3 AimOffset(Vector3 normalizedOffset) => normalizedOffset * skillRef.MaxRange;

    protected override void WhenCreated()
    {
        EndTargeting();
        Listen(OnSkillTargetCleanupRequest, EndTargeting);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, Shift);
    }

    /// <summary>What the pause handler of an actor whose timers stand still during a pause does.</summary>
    protected void HoldTimers(bool paused) => isPaused = paused;

    /// <summary>Acts in each physics step of that many seconds, given the seconds gone by.</summary>
    protected Wait EachStepFor(float seconds, Action<float> act) => Wait.For(Repeat(Wait.Step, seconds, act));

    /// <summary>Acts in each frame of that many seconds, given the seconds gone by.</summary>
    protected Wait EachFrameFor(float seconds, Action<float> act) => Wait.For(Repeat(Wait.Frame, seconds, act));

    /// <summary>That many seconds, not counting those that the actor's own pause flag holds.</summary>
    protected Wait Seconds(float seconds) => Wait.Seconds(seconds, heldByPause);

    /// <summary>Starts an effect afresh at a place.</summary>
    protected static void Show(Node effect, Vector3 position, Quaternion? rotation = null)
    {
        effect.Active = false;
        effect.Position = position;
        effect.Rotation = rotation ?? effect.Rotation;
        effect.Active = true;
    }

    protected static void Hide(params ReadOnlySpan<Node> effects)
    {
        foreach (var effect in effects)
            effect.Active = false;
    }

    protected static void SetControl(bool state) => Hub.Gameplay.OnPlayerSetControl.Invoke(state, "");

    /// <summary>Takes the champion out of the player's hands and out of harm's way, or gives it back.</summary>
    protected void Possess(bool state)
    {
        plEntity.SetInvulnerable(this, state);
        SetControl(!state);
    }

    protected void Face(Vector3 direction)
    {
        if (direction.Flat != Vector3.Zero)
            Hub.Gameplay.OnPlayerRotationOverride.Invoke(Quaternion.Facing(direction.Flat));
    }

    protected int SkillDamage(float share = 1) => Maths.FloorToInt(skillRef.damageMultiplier * plEntity.CurrentDamage * share);

    protected void Hit(IDamagable target, int damage)
    {
        if (target.CurrentLife < 1)
            return;

        target.Hit(damage, plEntity.entityId);
        CountKill(target);
    }

    protected void CountKill(IDamagable struck) => Kills += struck.CurrentLife < 1 ? 1 : 0;

    protected void HitArea(Vector3 center, float radius, int damage)
    {
        foreach (var enemy in EnemyManager.Instance!.EnemiesInArea(center, radius))
            Hit(enemy, damage);
    }

    IEnumerator<Wait> Repeat(Wait tick, float seconds, Action<float> act)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f;)
        {
            yield return tick;
            if (!isPaused)
                act(elapsed += Clock.Delta);
        }
    }

    void Shift(Vector2 offset)
    {
        Node.ShiftBy(offset);
        aimedPoint += new Vector3(offset.X, 0, offset.Y);
    }

    void ShowIndicators(bool shown)
    {
        rangeIndicator?.Active = shown;
        targetIndicator?.Active = shown;
    }
}
