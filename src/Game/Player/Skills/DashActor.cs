namespace Gloamreach.Game.Player.Skills;

/// <summary>An actor of the dash button: one that carries the champion somewhere, as far as the walls allow.</summary>
public abstract class DashActor : PlayerAbilityActor
{
    const float LandingGap = 0.5f;

    public LayerMask collisionMask = Masks.Walls;

    protected sealed override bool IsDash => true;

    /// <summary>Unless a dash says otherwise, its aim gives only the direction.</summary>
    protected override Vector3 AimOffset(Vector3 normalizedOffset) => normalizedOffset.Normalized * skillRef.MaxRange;

    /// <summary>Moves one step's worth, unless a wall is within two.</summary>
    protected bool TryAdvance(Node mover, Vector3 direction, float speed)
    {
        if (Physics.Raycast(mover.Position + 1.5f * Vector3.Up, direction, 2 * speed * Clock.Delta, collisionMask, out _))
            return false;

        mover.Position += direction * speed * Clock.Delta;
        return true;
    }

    /// <summary>An untouchable roll that slows from a multiple of the champion's pace to that pace.</summary>
    protected IEnumerator<Wait> Roll(float seconds, float boost, Vector3 facing)
    {
        var (direction, pace) = (AimedDirection, plEntity.WalkingSpeed);
        Possess(true);
        Face(facing);
        yield return EachStepFor(seconds,
            elapsed => TryAdvance(Champion, direction, Maths.Lerp(boost * pace, pace, elapsed / seconds)));
        Possess(false);
    }

    /// <summary>
    /// Asks for a jump to the aimed point, or straight ahead, that stops short of walls. Returns where it lands.
    /// </summary>
    protected Vector3 Blink()
    {
        var jump = Aimed ?? Champion.Forward * skillRef.MaxRange;
        if (Physics.Raycast(Champion.Position, jump, jump.Length(), collisionMask, out var wall))
            jump = wall.Point - jump.Normalized * LandingGap - Champion.Position;

        Hub.Gameplay.OnRequestSpawnerReset.Invoke();
        Hub.Gameplay.OnPlayerPositionOverride.Invoke(jump);
        return Champion.Position + jump;
    }
}
