using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Loot;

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

    bool Sways => pickupType is PickupType.XP or PickupType.HP or PickupType.EquipShard or PickupType.TalPoint;

    public void DropToGround() => Begin(Phase.Dropping, Fall());

    public void MoveTowardsPlayer() => Begin(Phase.Flying, Fly(PlayerEntity.PlayerTransform));

    /// <summary>Shrinks the loot away without its taking effect.</summary>
    public void DespawnLoot()
    {
        if (phase != Phase.Gone)
            Begin(Phase.Gone, Shrink());
    }

    public void ForceReposition(Vector2 offset)
    {
        Node.ShiftBy(offset);
        startPosition += offset.OnGround;
        shineTrail?.Get<Trail>()?.Shift(offset.OnGround);
    }

    void Begin(Phase next, IEnumerator<Wait> travel)
    {
        StopAllRoutines();
        startPosition = Node.Position;
        Enter(next);
        StartRoutine(travel);
    }

    IEnumerator<Wait> Fall()
    {
        var drift = Dice.InSphere().Flat * Dice.Range(1f, 3f);
        for (var elapsed = 0f; elapsed < FallSeconds;)
        {
            yield return Wait.Frame;
            elapsed = MathF.Min(elapsed + Unpaused.Delta, FallSeconds);
            Node.Position = startPosition + drift * elapsed + Vector3.Up * dropCurve.Evaluate(elapsed / FallSeconds);
        }

        Enter(Phase.Resting);
    }

    IEnumerator<Wait> Fly(Node champion)
    {
        var sideways = Vector3.Cross((champion.Position - startPosition).Flat, Vector3.Up).Normalized;
        var sway = Sways
            ? (sideways == Vector3.Zero ? Vector3.Right : sideways) * Dice.Range(-exoticSwayAmount, exoticSwayAmount)
            : default;
        var (turns, startScale) = (Dice.Range(minSpinIntensity, maxSpinIntensity), Node.LocalScale);
        for (var t = 0f; t < 1;)
        {
            yield return Wait.Frame;
            t = MathF.Min(1, t + Unpaused.Delta / (gatherTime + randomTimeToPlayer));
            var along = (champion.Position - startPosition).Flat * Maths.Clamp01(speedCurve.Evaluate(t));
            Node.Position =
                startPosition + along + Vector3.Up * heightCurve.Evaluate(t) + sway * (MathF.Sin(t * MathF.PI) * (1 - t));
            if (Sways && useExoticRotation)
                Node.Rotation = Quaternion.FromDegrees(t * 360 * turns, t * 360 * turns, t * 360 * turns);
            if (Sways && useExoticScale)
                Node.LocalScale = startScale * Maths.Lerp(1, scaleMultiplier, exoticScaleCurve.Evaluate(t));
        }

        Node.Rotation = Quaternion.Identity;
        Arrive();
    }

    IEnumerator<Wait> Shrink()
    {
        for (var size = Node.LocalScale.X; size > 0; size -= ShrinkPerSecond * Clock.Delta)
        {
            Node.LocalScale = new Vector3(size);
            yield return Wait.Frame;
        }

        Node.Active = false;
    }
}
