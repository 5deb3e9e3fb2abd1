/*
 * Moves a piece of loot one step a frame while it falls, flies to the champion or shrinks away.
 * Begin opens each travel by resetting the shared state and entering the phase; EachFrame then
 * runs the matching step. Falling ends at rest, flying ends in Arrive, and shrinking ends by
 * switching the node off. The shared progress field means seconds in a fall, a share from 0 to 1
 * in a flight, and the remaining scale in a shrink.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Loot;

// Each kill drops loot, so its travel is stepped in the frame instead of by routines, and makes no garbage.
public sealed partial class LootMotion
{
    const float FallSeconds = 0.5f, ShrinkPerSecond = 4;

    // Shared, because every kill makes a piece of loot.
    static readonly Curve Flat = Curve.Constant(0), Even = Curve.Linear((0, 0), (1, 1)), Eased = Curve.Smooth((0, 0), (1, 1));

    public float gatherTime = 0.5f;
    public Curve heightCurve = Flat, dropCurve = Flat, speedCurve = Even, exoticScaleCurve = Eased;
    public float exoticSwayAmount = 2, minSpinIntensity = 2, maxSpinIntensity = 4, scaleMultiplier = 1.2f;
    public bool useExoticRotation = true, useExoticScale = true;

    float randomTimeToPlayer;
    Vector3 startPosition;
    Travel travel;
    float progress, turns;
    int begunIn;
    Node? flyingTo;
    Vector3 drift, sway, startScale;
    Countdown putAway, hideLook;

    enum Travel { None, Falling, Flying, Shrinking }

    bool Sways => pickupType is PickupType.XP or PickupType.HP or PickupType.EquipShard or PickupType.TalPoint;

    public void DropToGround()
    {
        Begin(Phase.Dropping, Travel.Falling);
        // A speed along the floor, as Fall multiplies it by seconds: a drift of length 2 lands 1
        // unit away after the half second.
        drift = Dice.InSphere().Flat * Dice.Range(1f, 3f);
    }

    public void MoveTowardsPlayer()
    {
        Begin(Phase.Flying, Travel.Flying);
        flyingTo = PlayerEntity.PlayerTransform;
        var sideways = Vector3.Cross((flyingTo.Position - startPosition).Flat, Vector3.Up).Normalized;
        // Loot level with the champion on the floor plane has no sideways direction, so the right
        // is used instead.
        sway = Sways
            ? (sideways == Vector3.Zero ? Vector3.Right : sideways) * Dice.Range(-exoticSwayAmount, exoticSwayAmount)
            : default;
        (turns, startScale) = (Dice.Range(minSpinIntensity, maxSpinIntensity), Node.LocalScale);
    }

    /// <summary>Shrinks the loot away without its taking effect.</summary>
    public void DespawnLoot()
    {
        if (phase == Phase.Gone)
            return;

        Begin(Phase.Gone, Travel.Shrinking);
        // Must follow Begin, which zeroes progress. From a scale of 1, at 4 a second, the loot is
        // gone in a quarter of a second.
        progress = Node.LocalScale.X;
        if (progress > 0)
            Node.LocalScale = new Vector3(progress);
        else
            Node.Active = false;
    }

    public void ForceReposition(Vector2 offset)
    {
        Node.ShiftBy(offset);
        // Fall and Fly compute each position from the start, so without this the next step would
        // snap the loot back to where it was before the shift.
        startPosition += offset.OnGround;
        shineTrail?.Get<Trail>()?.Shift(offset.OnGround);
    }

    protected override void EachFrame()
    {
        // As a routine's would, each step comes in a later frame than the one that began the travel.
        switch (begunIn == Clock.FrameCount ? Travel.None : travel)
        {
            case Travel.Falling: Fall(); break;
            case Travel.Flying: Fly(); break;
            case Travel.Shrinking: Shrink(); break;
        }

        if (hideLook.Ends())
            HideLook();
        if (putAway.Ends())
            Node.Active = false;
    }

    // What was under way is dropped for the new travel, as is a pending put-away.
    void Begin(Phase next, Travel how)
    {
        (travel, progress, begunIn) = (how, 0, Clock.FrameCount);
        putAway.Clear();
        hideLook.Clear();
        startPosition = Node.Position;
        Enter(next);
    }

    void Fall()
    {
        // Capped so that the last step evaluates the curve at exactly 1, however long the frame
        // was.
        progress = MathF.Min(progress + Unpaused.Delta, FallSeconds);
        Node.Position = startPosition + drift * progress + Vector3.Up * dropCurve.Evaluate(progress / FallSeconds);
        if (progress < FallSeconds)
            return;

        travel = Travel.None;
        Enter(Phase.Resting);
    }

    void Fly()
    {
        var champion = flyingTo!;
        progress = MathF.Min(1, progress + Unpaused.Delta / (gatherTime + randomTimeToPlayer));
        var t = progress;
        // The champion's position is read anew each frame, so the flight homes in on a moving
        // target.
        var along = (champion.Position - startPosition).Flat * Maths.Clamp01(speedCurve.Evaluate(t));
        // The sway is zero at both ends and so doesn't spoil the arrival; at t = 0.5 it is half
        // its full width (1 × 0.5).
        Node.Position = startPosition + along + Vector3.Up * heightCurve.Evaluate(t) + sway * (MathF.Sin(t * MathF.PI) * (1 - t));
        if (Sways && useExoticRotation)
            Node.Rotation = Quaternion.FromDegrees(t * 360 * turns, t * 360 * turns, t * 360 * turns);
        if (Sways && useExoticScale)
            Node.LocalScale = startScale * Maths.Lerp(1, scaleMultiplier, exoticScaleCurve.Evaluate(t));
        if (t < 1)
            return;

        // Cleared before Arrive, so the loot doesn't fly and take effect again while it waits to
        // be put away.
        travel = Travel.None;
        Node.Rotation = Quaternion.Identity;
        Arrive();
    }

    void Shrink()
    {
        progress -= ShrinkPerSecond * Clock.Delta;
        if (progress > 0)
            Node.LocalScale = new Vector3(progress);
        else
            Node.Active = false;
    }
}
