using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Run;

namespace Gloamreach.Game.Enemies;

// The death sequence, and the hazards that a boss calls down for as long as it lives.
public abstract partial class EnemyEntity
{
    public float _bossHazardCD = 60;

    Routine? _bossHazardRunner;
    bool hasFallen;
    // Every kill falls, lies and sinks, so that is counted in the frame and costs no routine.
    Countdown falling, lyingDown;
    float sinkSeconds, sunk = -1;

    public virtual void Death()
    {
    }

    public virtual void DeathSurvivor()
    {
        EndAllEffects();
        Restart("Death");
        (MotionCollider.Enabled, AIEnabled, speedModifier) = (false, false, 1);
        AnimatorRef?.Speed = 1;
        _bossHazardRunner?.Stop();

        if (isBoss)
        {
            Dissolve();
            AnnounceBossDeath();
        }
        else if (isElite)
        {
            ResumeMainTheme(afterElite: true).Forget();
        }

        if (Node.ActiveInTree)
        {
            falling.Set(0);
            SkipsFrames = false;
        }

        Sounds.Play(EntityParams.sfx_death);
    }

    /// <summary>Lies for a while, sinks into the floor, and goes back to its pool.</summary>
    protected void SinkAway(float lying, float sinking)
    {
        lyingDown.Set(lying);
        (sinkSeconds, sunk, SkipsFrames) = (sinking, -1, false);
    }

    void FollowDeath()
    {
        NextFrameDeath();
        if (lyingDown.Ends())
            sunk = 0;
        else if (sunk >= 0)
            sunk += Clock.Delta;
        else
            return;

        if (sunk < sinkSeconds)
            Node.Position += Vector3.Down * 2 * Clock.Delta;
        else
            (sunk, Node.Active) = (-1, false);
    }

    void ForgetDeath()
    {
        falling.Clear();
        lyingDown.Clear();
        sunk = -1;
    }

    // An elite's death is told only where there is a main theme to come back to.
    static async Task ResumeMainTheme(bool afterElite = false)
    {
        if (EnemySpawnManager.Campaign is not { } campaign || await campaign._MusicMain is not { } theme)
            return;

        Hub.Gameplay.Music_PlayAsMainTheme.Invoke(theme);
        if (afterElite)
            Hub.Gameplay.OnSurvivorEliteDeath.Invoke();
    }

    void Dissolve()
    {
        if (rendRef is not { } body)
            return;

        body.Material = EntityParams.DissolveMaterial ?? body.Material;
        Tween.Value(Node, 0, 1, 1, cutoff => body.Dissolve = cutoff).After(2.5f);
    }

    void AnnounceBossDeath()
    {
        var mode = GameStateController.CurrentMode;
        (mode == GameMode.Infinite ? Hub.Gameplay.OnInfinityBossDeath : Hub.Gameplay.OnSurvivorBossDeath).Invoke();
        Hub.Gameplay.OnInformativeBossDeath.Invoke(EntityParams);
        if (mode == GameMode.Infinite)
            ResumeMainTheme().Forget();
        else
            Hub.Gameplay.OnKillEverything.Invoke();

        var arena = EnemySpawnManager.Campaign?.CampaignName ?? "";
        GameAnalyticsService.Enqueue(new AnalyticEvent.KilledBoss(EnemyName, arena, EnemySpawnManager.WaveCount));
    }

    // The death's routine, stepped in the frame as every kill has one. Its wait of a frame lets whoever dealt the blow finish
    // walking its list of enemies.
    void NextFrameDeath()
    {
        if (!falling.Ends())
            return;

        PutLooksAway();
        Hub.Gameplay.OnEnemyDeath.Invoke(this);
        hasFallen = true;
    }

    // The registry has let go of a fallen body, which must now follow the floor by itself.
    void FollowFloorIfFallen(Vector2 offset)
    {
        if (hasFallen)
            ForceRepositioning(offset);
    }

    void RestartHazardTimer()
    {
        _bossHazardRunner?.Stop();
        _bossHazardRunner = StartRoutine(HazardRunner());
    }

    IEnumerator<Wait> HazardRunner()
    {
        while (true)
        {
            yield return Unpaused.Seconds(_bossHazardCD);
            HazardManager.ForceHazard(HazardTriggers.BossTimeout, null);
        }
    }
}
