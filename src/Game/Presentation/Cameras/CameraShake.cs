using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Presentation.Cameras;

/// <summary>
/// Shakes its node about one rest position whenever the champion is hurt. A further hit starts the shake again.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public float duration = 0.3f;
    public Curve intensity = Curve.Constant(1);

    /// <summary>The radius of the shake at full intensity.</summary>
    public float modif = 0.5f;

    Vector3 rest;
    Routine? shaking;

    public void ScreenShake(int amount, IDamagable target, bool crit, ProjectileEffectType type)
    {
        shaking?.Stop();
        shaking = StartRoutine(ShakeMe());
    }

    protected override void WhenCreated()
    {
        rest = Node.LocalPosition;
        Listen(Hub.Gameplay.OnPlayerReceivedDamage, ScreenShake);
    }

    IEnumerator<Wait> ShakeMe()
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            Node.LocalPosition = rest + CosmeticDice.InSphere() * modif * intensity.Evaluate(elapsed / duration);
            yield return Wait.Frame;
        }

        Node.LocalPosition = rest;
    }
}
