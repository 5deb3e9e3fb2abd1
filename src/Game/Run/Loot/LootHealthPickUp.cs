namespace Gloamreach.Game.Run.Loot;

/// <summary>Lets a health orb that was left lying heal the champion when the floor is cleared.</summary>
public sealed class LootHealthPickUp : Behaviour
{
    protected override void WhenCreated() =>
        Listen(Hub.Gameplay.OnAllEnemiesDead, static () => Hub.Gameplay.OnHealthOrbPicked.Invoke(LootMotion.HealPercent));
}
