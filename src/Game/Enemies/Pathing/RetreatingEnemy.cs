namespace Gloamreach.Game.Enemies.Pathing;

/// <summary>A pathing enemy that fights from afar, and at times runs off for a while.</summary>
public abstract class RetreatingEnemy : PathingEnemy
{
    public Node ProjectileSpawnPoint = null!;
    public float FallbackTime = 2;

    float fallbackTimer;

    protected void FallBack()
    {
        fallbackTimer = FallbackTime;
        SetNewAIState(AI_State.fallBack);
    }

    /// <summary>Whether the retreat may end early.</summary>
    protected virtual bool IsClearOf(IDamagable target) => false;

    protected override void EnactAIFallbackState(IDamagable target)
    {
        Wander();
        if (fallbackTimer < 0 || IsClearOf(target))
            SetNewAIState(AI_State.chase);
        else
            fallbackTimer -= Clock.StepSeconds;
    }
}
