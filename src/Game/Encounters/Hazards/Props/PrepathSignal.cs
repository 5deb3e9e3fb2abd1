/*
 * Draws a warning line along the node's forward axis, then follows the charger sent down it. The
 * caller places and turns the node, then calls ActivateSequence, whose routine fills the line,
 * releases one pooled charger after spawnDelay and erases the line by the charger's progress. The
 * node is switched off at the end.
 */
using Gloamreach.Game.Enemies;
using VellocLib;

namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>The line that warns of a charger. It grows, releases the charger, and is eaten as that runs along it.</summary>
public sealed class PrepathSignal : ArenaProp
{
    public ChargeForward enemyPrefab = null!;

    /// <summary>Its points are in the node's space.</summary>
    public Line pacmanLine = null!;

    public float pacmanDistance = 50, fadeInDuration = 0.3f, spawnDelay = 0.5f, groundoffset = 0.05f, eatOffset = 1.5f;

    public void ActivateSequence(float telegraphDuration)
    {
        Node.Active = true;
        pacmanLine.Span(new(0, groundoffset, 0), new(0, groundoffset, pacmanDistance));
        StartRoutine(Run(telegraphDuration));
    }

    public void SetShaderProperties(float grow, float shrink, float alpha)
    {
        pacmanLine.Fill = Maths.Clamp01(grow);
        pacmanLine.Follow = Maths.Clamp01(shrink);
        pacmanLine.Opacity = Maths.Clamp01(alpha);
    }

    IEnumerator<Wait> Run(float telegraphDuration)
    {
        Node? charger = null;
        // A charger not yet released is null and keeps the loop going; one that switches itself
        // off ends it, even with line left.
        for (float timer = 0, eaten = 0; eaten < 1 && charger is not { Active: false }; timer += Unpaused.Delta)
        {
            if (timer >= spawnDelay)
                charger ??= Release();
            // With the defaults a charger at 0 gives 1.5 / 50 = 0.03, and one at 48.5 gives 1,
            // which ends the loop.
            eaten = charger is null ? 0 : (Node.ToLocal(charger.Position).Z + eatOffset) / pacmanDistance;
            SetShaderProperties(timer / telegraphDuration, eaten, timer / fadeInDuration);
            yield return Wait.Frame;
        }

        Node.Active = false;
    }

    Node Release()
    {
        var charger = PoolUtil.Pull(enemyPrefab, "Hazard Chargers").Node;
        charger.Teleport(Node.Position);
        charger.Rotation = Node.Rotation;
        charger.Active = true;
        return charger;
    }
}
