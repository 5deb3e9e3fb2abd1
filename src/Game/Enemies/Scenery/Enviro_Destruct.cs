using Gloamreach.Game.Player;

namespace Gloamreach.Game.Enemies.Scenery;

/// <summary>Scenery that shatters into loot when the champion runs into it, and is rebuilt while the champion is away.</summary>
public sealed class Enviro_Destruct : Behaviour, IContactListener
{
    /// <summary>Squared.</summary>
    const float minDist_Player = 144;

    public float respawnTime;
    public Node model = null!, brakeVFX = null!;
    public SoundClip[] break_SFX = [];

    float timer;

    LayerMask IContactListener.ContactLayers => Masks.Player;

    public void HandleBreak(Vector3 collPoint)
    {
        brakeVFX.Heading = (-collPoint).Heading;
        SetIntact(false);
        Sounds.Play(break_SFX);
    }

    public bool CheckDistance() =>
        PlayerEntity.PlayerTransform is { } champion
            && Vector3.DistanceSquared(champion.Position, Node.Position) > minDist_Player;

    void IContactListener.ContactBegan(in Contact contact)
    {
        if (!contact.IsSolid)
            return;

        HandleBreak(contact.Normal);
        Hub.Gameplay.OnBreakableDestroyed.Invoke(Node.Position);
    }

    protected override void WhenCreated() => SetIntact(true);

    protected override void EachStep()
    {
        if (!CheckDistance() || (timer += Clock.Delta) <= respawnTime)
            return;

        timer = 0;
        SetIntact(true);
    }

    void SetIntact(bool intact) => (Node.Require<Collider>().Enabled, model.Active, brakeVFX.Active) = (intact, intact, !intact);
}
