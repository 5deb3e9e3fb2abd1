using Gloamreach.Game.Run;

namespace Gloamreach.Game.Presentation.Cameras;

/// <summary>The arena's camera rig: plays the opening flight, whose end starts the run, and then follows the champion.</summary>
public sealed class CameraController : SceneSingleton<CameraController>
{
    const float SkillZoomSeconds = 0.5f;

    /// <summary>Where the camera rests, as an offset from the champion.</summary>
    public Node survivorPosition = null!;

    /// <summary>The two ends of the pan over a generated room.</summary>
    public Node minPosition = null!, maxPosition = null!;

    public float introDelay, introDuration;

    /// <summary>About how long the camera takes to catch up, in seconds.</summary>
    public float smoothSpeed = 0.15f;

    public float camDefaultFOV = 32, camSkillFOV = 30;
    public Curve skillCurve = Curve.Constant(0);

    Node? playerGraphic;
    Vector3 camOffsetToPlayer, velocity;
    bool followPlayer, teleportRequested;

    public static Signal onIntroFinished = new();

    Camera mainCam => field ??= Node.GetInChildren<Camera>()!;

    /// <summary>The node that is moved. The lens hangs beneath it, where a shake cannot disturb the following.</summary>
    Node cam => mainCam.Node.Parent!;

    Animator camAnimator => Node.Require<Animator>();

    public void SetPlayerGraphic(Node graphic) => playerGraphic = graphic;

    public void SetCameraToTrack() => followPlayer = true;

    /// <summary>The next step jumps to the champion instead of gliding.</summary>
    public void TeleportCamera() => teleportRequested = true;

    public void ForceCameraReposition(Vector2 offset) => cam.ShiftBy(offset);

    public void SetCameraOffsetToPlayer(Vector3 offset, bool survivorMode)
    {
        camOffsetToPlayer = survivorMode ? survivorPosition.Position : minPosition.Position + offset;
        cam.Teleport((playerGraphic?.Position ?? default) + camOffsetToPlayer);
    }

    public void EndOfCamAnimationCallback()
    {
        camAnimator.Enabled = false;
        cam.Teleport(survivorPosition.Position);
        cam.Rotation = survivorPosition.Rotation;
        SetCameraToTrack();
        onIntroFinished.Invoke();
        Hub.Gameplay.OnPlayerSetControl.Invoke(true, "");
    }

    /// <summary>Pans over a generated room and back.</summary>
    public void AnimateCameraIntro()
    {
        followPlayer = false;
        cam.Teleport(minPosition.Position);
        Tween.Move(cam, maxPosition.Position, introDuration).After(introDelay)
            .Then(() => Tween.Move(cam, minPosition.Position, 0.5f).After(2).Then(SetCameraToTrack));
    }

    public void PlayOnSkillFOVChange() => Tween.Value(mainCam.Node, 0f, 1f, SkillZoomSeconds,
        t => mainCam.FieldOfView = camDefaultFOV + skillCurve.Evaluate(t) * (camDefaultFOV - camSkillFOV));

    protected override void WhenFirstCreated()
    {
        camAnimator.Enabled = false;
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceCameraReposition);
        Listen(Hub.Gameplay.TeleportCameraToPlayer, TeleportCamera);
        Listen(Hub.Gameplay.OnSkillActivated, PlayOnSkillFOVChange);
        Listen(GameStateController.OnGameStateInitialized, EnableCamera);
    }

    protected override void EachStep()
    {
        if (!followPlayer || !playerGraphic.Exists())
            return;

        var target = playerGraphic.Position + camOffsetToPlayer;
        if (teleportRequested)
            cam.Teleport(target);
        else
            cam.Position = cam.Position.SpringTo(target, ref velocity, smoothSpeed, Clock.Delta) with { Y = target.Y };
        teleportRequested = false;
    }

    void EnableCamera() => camAnimator.Enabled = true;
}
