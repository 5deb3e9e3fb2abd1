/*
 * Torpedoes and live particles are paired by index: NewTorpedo appends to the list, each step
 * emits for additions and moves the particles, and ResetEmission empties both for another barrage.
 */
using Gloamreach.Game.Enemies.Projectiles;

namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Keeps one particle of its launcher on each torpedo of a barrage.</summary>
public sealed class TorpedoHandler : Behaviour
{
    const float SinkPerStep = 0.1f;

    /// <summary>Torpedoes beyond this many get no particle.</summary>
    const int Capacity = 8;

    public Particles launcher = null!;

    readonly List<TorpedoProjectile> torpedos = [];

    /// <summary>
    /// Starting at 8, a first step with 3 torpedoes emits none and stores 3; a fourth then emits 1.
    /// </summary>
    int particleCount = Capacity;

    public void ResetEmission()
    {
        particleCount = Capacity;
        torpedos.Clear();
        launcher.Clear();
    }

    public void NewTorpedo(TorpedoProjectile proj) => torpedos.Add(proj);

    protected override void EachStep()
    {
        var n = torpedos.Count;
        if (n == 0)
            return;

        if (particleCount < n)
            launcher.Emit(n - particleCount);
        var particles = launcher.Live;
        for (var i = 0; i < Math.Min(Math.Min(particles.Length, Capacity), n); i++)
        {
            var isFlying = torpedos[i].Exists() && torpedos[i].Node.Active;
            // A lost torpedo keeps its index, so its particle sinks and the other pairs hold.
            particles[i].Position = isFlying ? torpedos[i].Node.Position : particles[i].Position + Vector3.Down * SinkPerStep;
        }

        particleCount = n;
    }
}
