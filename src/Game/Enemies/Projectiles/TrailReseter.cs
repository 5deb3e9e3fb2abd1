namespace Gloamreach.Game.Enemies.Projectiles;

/// <summary>Keeps a pooled projectile from drawing a streak from where it was last.</summary>
public sealed class TrailReseter : Behaviour
{
    public Trail? rend;

    protected override void WhenEnabled() => rend?.Clear();

    protected override void WhenDisabled() => rend?.Clear();
}
