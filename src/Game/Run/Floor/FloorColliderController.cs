/*
 * Takes the champion from OnPlayerSet and copies its X and Z at each step, holding the height at
 * -0.5; without a living champion the node stays put.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Floor;

/// <summary>Keeps the ground's collider under the champion.</summary>
public sealed class FloorColliderController : Behaviour
{
    PlayerEntity? entity;

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnPlayerSet, champion => entity = champion);

    protected override void EachStep()
    {
        if (entity.Exists())
            Node.Position = entity.Node.Position with { Y = -0.5f };
    }
}
