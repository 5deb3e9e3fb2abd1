using Gloamreach.Game.Enemies.Projectiles;

namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Keeps one particle of its launcher on each torpedo of a barrage.</summary>
public sealed class TorpedoHandler : Behaviour
{
    const float SinkPerStep = 0.1f;

    public Particles launcher = null!;

    readonly List<TorpedoProjectile> torpedos = [];

    public void ResetEmission()
    {
        torpedos.Clear();
        launcher.Clear();
    }

    public void NewTorpedo(TorpedoProjectile proj)
    {
        torpedos.Add(proj);
        launcher.Emit(1);
    }

    protected override void EachStep()
    {
        var particles = launcher.Live;
        for (var i = 0; i < Math.Min(particles.Length, torpedos.Count); i++)
        {
            var isFlying = torpedos[i].Exists() && torpedos[i].Node.Active;
            particles[i].Position = isFlying ? torpedos[i].Node.Position : particles[i].Position + Vector3.Down * SinkPerStep;
        }
    }
}
