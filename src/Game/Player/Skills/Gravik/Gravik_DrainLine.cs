/*
 * Redraws a fading line between two moving nodes in each frame, until its time is up or the target
 * is no longer active.
 */
namespace Gloamreach.Game.Player.Skills.Gravik;

/// <summary>A thread of blood from a victim to the champion.</summary>
public sealed class Gravik_DrainLine : Behaviour
{
    public Node glow = null!;
    public Line line = null!;
    public float duration = 1;

    public void StartDrainLine(Node target, Node player)
    {
        StartRoutine(PlayDrainLine(target, player));
        // Booked at the start, so the node goes even if the line ends early; the extra 0.05
        // seconds leave room for the fade.
        Node.Destroy(duration + 0.05f);
    }

    IEnumerator<Wait> PlayDrainLine(Node target, Node player)
    {
        for (var left = duration; left > 0 && target.ActiveInTree; left -= Clock.Delta)
        {
            glow.Position = target.DrawnPosition + 0.5f * Vector3.Up;
            line.Span(glow.Position, player.DrawnPosition + 1.5f * Vector3.Up);
            line.Opacity = left / duration;
            yield return Wait.Frame;
        }

        Node.Active = false;
    }
}
