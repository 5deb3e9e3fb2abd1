/*
 * Builds the camera's nodes and the intro that brings it to its resting place. The boom stands at
 * the rest position from the start, and the intro is a clip of offsets from there that shrink to
 * nothing. The controller gets three markers to steer by, and the camera is handed out for the
 * player's controls to use.
 */
using Gloamreach.Game.Presentation.Cameras;

namespace Gloamreach.Assets;

/// <summary>The arena's camera rig. The server's spawn distance must stay beyond the farthest corner that it sees.</summary>
static class ArenaCamera
{
    const float Pitch = 55;
    const float Distance = 25;
    const float IntroSeconds = 2.2f;

    /// <summary>The intro opens low and close on the champion's arrival, and then draws back.</summary>
    const float IntroPitch = 24, IntroDistance = 10;

    public static Node Build(out Camera camera)
    {
        // Swings a point 25 units behind the origin up by 55 degrees, which gives about 20.5 up
        // and 14.3 back.
        var rest = Eye(Pitch, Distance);
        // Offsets are taken from the rest, so at phase 1 both the move and the turn are zero and
        // the clip ends without a jump.
        var intro = new Motion()
            .Move("Boom", phase =>
                Eye(PitchAt(phase), Maths.Lerp(IntroDistance, Distance, Away(phase))) + Vector3.Up * (1 - Away(phase)) - rest)
            .Turn("Boom", phase => new Vector3(PitchAt(phase) - Pitch, 0, 0));
        var controller = new CameraController
        {
            survivorPosition = Marker("Rest", rest), minPosition = Marker("Near End", rest),
            maxPosition = Marker("Far End", rest + 12 * Vector3.UnitZ),
            introDelay = 0.5f, introDuration = 2, skillCurve = Curve.Smooth((0, 0), (0.3f, -1), (1, 0)),
        };
        var shake = new CameraShake { intensity = Curve.Linear((0, 1), (1, 0)) };
        // The lens hangs under the boom, so the shake does not fight the intro over the same node.
        return new Node("Camera Rig")
            .With(controller,
                new Animator(StateMachine.Playing(Clip.Once(IntroSeconds, intro, (IntroSeconds, "EndOfCamAnimationCallback")))))
            .Holding(
                Marker("Boom", rest).Holding(new Node("Lens").With(camera = new Camera(), shake, new PostProController())),
                controller.survivorPosition, controller.minPosition, controller.maxPosition);
    }

    /// <summary>
    /// Stays 0 until phase 0.45, about one second into the 2.2, and then eases to 1.
    /// </summary>
    static float Away(float phase) => Maths.SmoothStep(0, 1, Maths.InverseLerp(0.45f, 1, phase));

    static float PitchAt(float phase) => Maths.Lerp(IntroPitch, Pitch, Away(phase));

    static Vector3 Eye(float pitch, float distance) => Quaternion.FromDegrees(pitch, 0, 0) * new Vector3(0, 0, -distance);

    static Node Marker(string name, Vector3 position) => new Node(name).At(position).Angled(0, Pitch);
}
