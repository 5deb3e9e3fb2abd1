/*
 * Steers a pet towards a random point near the champion, and picks a new point each time the timer
 * runs out. Movement happens in EachStep and stops while the run is paused, as does the animator.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run;

/// <summary>A companion that flits about the champion, and does nothing else.</summary>
public sealed class PetEntity : Behaviour
{
    public float timeToReposition, distanceFromPlayer, speed;

    /// <summary>In degrees a step.</summary>
    public float rotSpeed;

    Vector3 targetPosition;
    float timer;

    public void PausePet(bool paused) => Node.GetInChildren<Animator>(includeInactive: true)?.Speed = paused ? 0 : 1;

    public void ForceReposition(Vector2 offset)
    {
        Node.ShiftBy(offset);
        // The old target belongs to the world before the shift, so a new one is chosen around the
        // champion.
        targetPosition = GetNewPosition();
    }

    /// <summary>
    /// The direction is flattened after it is normalised, so the point lies at most
    /// distanceFromPlayer away and often nearer.
    /// </summary>
    public Vector3 GetNewPosition() =>
        (PlayerEntity.PlayerTransform?.Position ?? default) + Dice.InSphere().Normalized.Flat * distanceFromPlayer;

    public void FollowPlayer()
    {
        Node.Heading = Maths.TurnTowards(Node.Heading, (targetPosition - Node.Position).Heading, rotSpeed);
        // The pet always moves the way it faces, so it curves towards its target and does not halt
        // there.
        Node.Position += Node.Forward * speed * Clock.Delta;
    }

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnGamePaused, PausePet);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, ForceReposition);
    }

    protected override void EachStep()
    {
        if (Hub.Gameplay.IsPaused)
            return;

        if ((timer += Clock.Delta) > timeToReposition)
            (targetPosition, timer) = (GetNewPosition(), 0);
        FollowPlayer();
    }
}
