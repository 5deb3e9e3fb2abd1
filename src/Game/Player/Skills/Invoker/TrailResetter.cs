namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>A pooled shot of the book comes back with no streak from where it last flew.</summary>
public sealed class TrailResetter : Behaviour
{
    public Trail? rend;

    protected override void WhenEnabled() => rend?.Clear();
}
