/*
 * Runs a cycle shared between physics steps and drawn frames. Act counts timer down and begins a
 * zap through Zap or, in ultimate form, Hold; both fill enemyTargets and set waited to 0.
 * EachFrame then counts waited up to zapDuration and calls Strike or HoldOn. As long as targets
 * are listed, Act redraws their arcs, and EndZap empties the list and hides them. Arcs and targets
 * are matched by index, so enemyTargets must not outgrow arcRenderers.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>
/// A moth that zaps the enemies around it. The ultimate moth holds one beam on the nearest, and burns the floor there.
/// </summary>
public sealed class Electromoth : AbilityBehaviour
{
    const float NormalRange = 5, UltimateRange = 12, HoldingRange = 30, UltimateDamageShare = 0.25f;
    const float RestSeconds = 0.2f, ShockSeconds = 0.6f, Jitter = 0.08f;

    public int baseDamage = 30, arcQuality = 5;
    public float multiPerLevel = 0.25f, zapTime = 0.4f, zapDuration = 0.1f, zapHeight = 2;
    public Curve zapArc = Curve.Constant(0);
    public Line lRend = null!, lRendUlti = null!;
    public Node mothTransform = null!, groundZapEffect = null!, shockTemplate = null!;
    public ContactDamage groundDamage = null!;
    public Renderer mothRenderer = null!;
    public Color ultiTint = Color.White;
    public SoundClip[] hitSFX = [];

    readonly List<EnemyEntity> enemyTargets = [];
    readonly List<Line> arcRenderers = [];

    // A moth zaps several times a second, so it waits as a routine would, counting the frames after the one it
    // began in while the run goes on, but with no routine.
    float waited = -1;
    int waitFrom;
    EnemyEntity? held;
    float timer;
    int damage;

    /// <summary>
    /// Area is a percentage of the normal range, so 120 gives 6 units. The ultimate range ignores
    /// it.
    /// </summary>
    public float ZapRange => IsUltimate ? UltimateRange : Stats.Area / 100f * NormalRange;

    /// <summary>
    /// Level 1 reaches 4 enemies and level 4 reaches 10. Configure keeps exactly this many arcs.
    /// </summary>
    public int targetAmount => IsUltimate ? 1 : 2 * currentLevel + 2;

    protected override Action<bool> PauseHandler => PauseElectro;

    public void PauseElectro(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        timer = zapTime;
    }

    /// <summary>
    /// Cancels a pending strike, which EachFrame would otherwise carry on with once the moth is
    /// enabled again.
    /// </summary>
    protected override void WhenDisabled() => waited = -1;

    protected override void EachFrame()
    {
        // The order of the tests matters: waited grows only after the first three have failed, so
        // idle time, the starting frame and pauses add nothing to it.
        if (waited < 0 || Clock.FrameCount == waitFrom || isPaused || (waited += Clock.Delta) < zapDuration)
            return;

        waited = -1;
        if (IsUltimate)
            HoldOn();
        else
            Strike();
    }

    protected override void Configure()
    {
        damage = LevelledDamage(baseDamage, multiPerLevel);
        if (IsUltimate)
        {
            // The ultimate's damage comes from this floor zone, as HoldOn deals no hit itself. At
            // level 5 the default sums give 60 before any elemental bonus, and so 15 here.
            Stats.Arm(groundDamage, Maths.FloorToInt(damage * UltimateDamageShare));
            mothRenderer.Tint = ultiTint;
        }

        // Configure runs at every change of a statistic, so an unchanged count leaves the arcs and
        // any zap under way alone.
        if (arcRenderers.Count == targetAmount)
            return;

        // The zap in progress is dropped before its arcs are destroyed, because EndZap still
        // touches each arc and the new count may not fit the old targets.
        waited = -1;
        EndZap();
        arcRenderers.ForEach(arc => arc.Node.Destroy());
        arcRenderers.Clear();
        while (arcRenderers.Count < targetAmount)
            arcRenderers.Add((IsUltimate ? lRendUlti : lRend).Copy(Node));
    }

    protected override void Act()
    {
        timer -= Clock.Delta;
        // The timer can run out during a zap, so a new one also has to wait until waited is back
        // at -1.
        if (waited < 0 && timer <= 0)
        {
            if (IsUltimate)
                Hold(ZapRange);
            else
                Zap();
        }

        for (var i = 0; i < enemyTargets.Count; i++)
            DrawArc(arcRenderers[i], enemyTargets[i].Node.Position);

        if (IsUltimate && enemyTargets.Count > 0)
        {
            groundZapEffect.Position = enemyTargets[0].Node.Position;
            groundZapEffect.Active = true;
        }
    }

    void Zap()
    {
        // Set at the start of the zap, so the interval includes zapDuration. A cooldown statistic
        // of 20 turns 0.4 seconds into 0.32.
        timer = Stats.Interval(zapTime);
        foreach (var enemy in EnemyManager.Instance!.EnemiesInArea(mothTransform.Position, ZapRange))
        {
            if (enemyTargets.Count == targetAmount)
                break;

            enemyTargets.Add(enemy);
            Flashes.Show(shockTemplate, enemy.Node.Position, seconds: ShockSeconds);
            Sounds.Play(hitSFX);
        }

        (waited, waitFrom) = (0, Clock.FrameCount);
    }

    void Strike()
    {
        // One roll serves the whole zap, so all its targets take the same amount and are critical
        // together or not at all.
        var (amount, isCritical) = Stats.Roll(damage);
        for (var i = 0; i < enemyTargets.Count; i++)
            enemyTargets[i].TakeDamage(amount, isCritical, ProjectileEffectType.Electric, attackerId, null);
        EndZap();
    }

    /// <summary>The ultimate's beam goes to the nearest enemy in range, and holds on to it until it dies.</summary>
    void Hold(float range)
    {
        // HoldOn comes back here after every zapDuration with the longer range, and the nearest
        // enemy is looked up afresh, so the beam can pass to another enemy while the held one
        // still lives.
        if (EnemyManager.Instance!.NearestEnemy(mothTransform.Position, range) is not { } enemy)
        {
            timer = RestSeconds;
            EndZap();
            return;
        }

        held = enemy;
        enemyTargets.Clear();
        enemyTargets.Add(enemy);
        (waited, waitFrom) = (0, Clock.FrameCount);
    }

    void HoldOn()
    {
        // Hold sets held together with waited, and Configure clears a normal zap's wait on
        // reaching the ultimate form, so held is not null here.
        if (held!.CurrentLife > 0)
        {
            Hold(HoldingRange);
            return;
        }

        timer = RestSeconds;
        EndZap();
    }

    void EndZap()
    {
        held = null;
        enemyTargets.Clear();
        groundZapEffect.Active = false;
        foreach (var arc in arcRenderers)
            arc.Node.Active = false;
    }

    void DrawArc(Line arc, Vector3 end)
    {
        arc.Node.Active = true;
        arc.Resize(arcQuality + 1);
        for (var i = 0; i <= arcQuality; i++)
        {
            var t = (float)i / arcQuality;
            var shake = new Vector3(Tremor(), Tremor(), Tremor());
            // The two ends get neither bend nor shake, so the arc always meets the moth and its
            // target.
            var bend = i == 0 || i == arcQuality ? Vector3.Zero : Vector3.Up * (zapHeight * zapArc.Evaluate(t)) + shake;
            arc.Points[i] = Vector3.Lerp(mothTransform.Position, end, t) + bend;
        }

        static float Tremor() => (2 * Dice.Cosmetic.NextSingle() - 1) * Jitter;
    }
}
