namespace Gloamreach.Game.Player.Skills.Invoker;

/// <summary>Keeps a champion's floating book turned to its target, whichever way the champion faces.</summary>
public sealed class InvokerBookAttack : Behaviour
{
    /// <summary>The most that it turns in a step.</summary>
    public float maxDegrees = 1;

    float heading;

    public void CloseBook() => Node.Active = false;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnPlayerDeath, CloseBook);

    protected override void EachStep()
    {
        if (SpacetimeMirror.TransitioningScenes || Hub.Gameplay.IsPaused)
            return;

        var champion = PlayerEntity.PlayerEntityExternalRef;
        if (champion.currentEnemyTarget is { } target)
            heading = Maths.TurnTowards(heading, (target.Node.Position - Node.Position).Heading, maxDegrees);
        Node.Heading = heading;
    }
}
