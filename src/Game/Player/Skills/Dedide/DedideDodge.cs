/*
 * Rolls the champion off while a clone stays at the starting point, and jumps back there on a
 * second press. Whether the clone is active is the state that everything shares: Play turns it on,
 * AfterFrame draws the tether while it lasts, and PlaySecondaryActor returns only if it is there.
 * ForceReleaseCooldown turns it off, on the way back as well as on the player's death.
 */
namespace Gloamreach.Game.Player.Skills.Dedide;

/// <summary>Phaseflip: a backflip that leaves a tethered clone, to which a second press returns.</summary>
public sealed class DedideDodge : DashActor
{
    const float RollBoost = 4;
    const float ArrivalSeconds = 1.5f;
    const float SlackLength = 3;
    const float LongestTether = 8;

    public Node clone = null!, phaseBackVFX = null!;

    /// <summary>Holds the tether's two lines.</summary>
    public Node connectLine = null!;

    public SoundClip? cast, recall;

    /// <summary>For each line: its width at full stretch, and close to the clone.</summary>
    public float[] minWidth = [0.5f, 0.25f], maxWidth = [3, 1.5f];

    List<Line> connectionLineRenderers = [];
    SoundSource? tetherLoopAudio;

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        tetherLoopAudio = Node.Get<SoundSource>();
        connectionLineRenderers = connectLine.GetAllInChildren<Line>(includeInactive: true);
        Listen(Hub.Gameplay.OnControlerDashSecondaryPressed, PlaySecondaryActor);
        Listen(Hub.Gameplay.OnGamePaused, paused => tetherLoopAudio?.SetPaused(paused));
        Listen(Hub.Gameplay.OnPlayerDeath, ForceReleaseCooldown);
    }

    public override void PlaySecondaryActor()
    {
        EndTargeting();
        // Once the clone has been hidden, a further press starts no second return.
        if (clone.Active)
            StartRoutine(Return());
    }

    public override void ForceReleaseCooldown()
    {
        Hide(clone, connectLine);
        tetherLoopAudio?.Stop();
    }

    protected override IEnumerator<Wait> Play()
    {
        Show(clone, Champion.Position, Champion.Rotation);
        connectLine.Active = true;
        tetherLoopAudio?.Play();
        Sounds.Play(cast);
        Hub.Gameplay.OnRequestSpawnerReset.Invoke();
        // Faces against the direction of travel, which makes the roll a backflip. There is no
        // yield in this method, so the lines above run as soon as it is called.
        return Roll(skillRef.skillDuration, RollBoost, -AimedDirection);
    }

    protected override void AfterFrame()
    {
        if (!clone.Active)
            return;

        var own = Champion.DrawnPosition + 0.5f * Vector3.Up;
        var span = clone.Position - Champion.DrawnPosition;
        // Compares squares and so needs no root: a distance of 5 gives (25 - 9) / (64 - 9), about
        // 0.29, and the first line is then about 2.27 wide.
        var stretch = Maths.InverseLerp(SlackLength * SlackLength, LongestTether * LongestTether, span.LengthSquared());
        for (var i = 0; i < connectionLineRenderers.Count; i++)
        {
            var line = connectionLineRenderers[i];
            // The drawn line is cut at the longest tether, even if the champion is farther away.
            line.Span(own + span.LimitedTo(LongestTether), own);
            // Both width arrays need an entry for each line found under connectLine.
            line.StartWidth = line.EndWidth = Maths.Lerp(maxWidth[i], minWidth[i], stretch);
        }
    }

    IEnumerator<Wait> Return()
    {
        Possess(true);
        Sounds.Play(recall);
        Hub.Gameplay.OnPlayerPositionOverride.Invoke(clone.Position - Champion.Position);
        ForceReleaseCooldown();
        // PlayerMotionControl carries out the jump in its own step, so one step has to pass before
        // the camera follows.
        yield return EachStepFor(Clock.StepSeconds, _ => Hub.Gameplay.OnRequestSpawnerReset.Invoke());

        Show(phaseBackVFX, clone.Position);
        Hub.Gameplay.TeleportCameraToPlayer.Invoke();
        // Released before the wait, which only keeps the arrival effect visible.
        Possess(false);
        yield return Wait.Seconds(ArrivalSeconds);
        Hide(phaseBackVFX);
    }
}
