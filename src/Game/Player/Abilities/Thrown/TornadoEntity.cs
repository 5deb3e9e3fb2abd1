/*
 * Steers one long-lived tornado around the champion, while contDamage deals the harm. SetTornado
 * has to run first, since EachStep does nothing until the champion is known, and it may run again
 * to refresh damage and size. Each step settles the heading, first by a bounce and then by the
 * pull, and only then moves along it.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>
/// The lasting tornado: it bounces off walls and the end of its leash, and is slowly drawn back to the champion.
/// </summary>
public sealed class TornadoEntity : Behaviour
{
    const float KnockbackFactor = 1.25f;

    public ContactDamage contDamage = null!;
    public LayerMask wallMask;
    public float speed, wallCheckDistance = 1, maxDistanceFromPlayer = 15;
    public float rotationDelta = 90, playerGravity = 0.3f, dotAngleDelta = 0.25f, wobbleFrequency = 3, wobbleMagnitude = 0.5f;

    Node? champion;
    bool isPaused;
    float wobbleTimer;

    public void SetTornado(int damage, PlayerEntity ent, int crit, int critDam, float area)
    {
        var stats = new AbilityStats(0, crit, critDam, 0, 0, ent.entityId);
        (champion, isPaused) = (ent.Node, Run.GameStateController.PauseState);
        stats.Arm(contDamage, damage);
        contDamage.SetKnockback(true, GlobalParams.globalKnockbackPower * KnockbackFactor, false, champion);
        Node.LocalScale = new Vector3(area);
        wobbleTimer = Dice.Range(0f, 100f);
    }

    public void PauseTornado(bool state) => isPaused = state;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnGamePaused, PauseTornado);

    protected override void EachStep()
    {
        if (isPaused || champion is null)
            return;

        wobbleTimer += Clock.Delta;
        var outward = (Node.Position - champion.Position).Flat;
        // The wall is tested before the leash, so a step makes at most one bounce.
        if (Physics.Raycast(Node.Position + Vector3.Up * 0.5f, Node.Forward, wallCheckDistance, wallMask, out var wall))
        {
            Bounce(wall.Normal);
        }
        else if (outward.Length() > maxDistanceFromPlayer && Vector3.Dot(Node.Forward, outward) > 0)
        {
            // Only an outward heading is reflected; a tornado already on its way back would be
            // sent out again.
            Bounce(-outward.Normalized);
            Node.Position = champion.Position.Flat + outward.Normalized * maxDistanceFromPlayer;
        }

        VeerTowards(-outward.Normalized);
        Node.Position += Node.Forward * (speed * Clock.Delta);
    }

    void VeerTowards(Vector3 toChampion)
    {
        // With the default of 0.25, a heading within about 75 degrees of the champion is left as
        // it is, so the tornado sweeps past instead of homing in.
        if (Vector3.Dot(Node.Forward, toChampion) >= dotAngleDelta)
            return;

        var desired =
            Node.Forward + Node.Right * (wobbleMagnitude * MathF.Sin(wobbleTimer * wobbleFrequency)) + toChampion * playerGravity;
        // The turn is capped by rotationDelta, at 90 degrees a second by default, so the pull
        // bends the path gradually.
        Node.Heading = Maths.TurnTowards(Node.Heading, desired.Heading, rotationDelta * Clock.Delta);
    }

    void Bounce(Vector3 normal)
    {
        Node.Heading = Vector3.Reflect(Node.Forward, normal).Heading;
        wobbleTimer += Dice.Range(1f, 3f);
    }
}
