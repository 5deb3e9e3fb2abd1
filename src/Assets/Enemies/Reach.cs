using Gloamreach.Game;
using Gloamreach.Game.Enemies;

namespace Gloamreach.Assets.Enemies;

/// <summary>The floor that a blow covers. Its warning and its zone both come from here, so that they cannot disagree.</summary>
/// <param name="Length">0 for a disc, whose diameter is the width.</param>
/// <param name="Ahead">From the creature to a disc's centre, or to a lane's near end.</param>
public readonly record struct Reach(float Width, float Length, float Ahead)
{
    public float Radius => Width / 2;

    public static Reach Disc(float radius, float ahead = 0) => new(2 * radius, 0, ahead);

    public static Reach Lane(float width, float length, float ahead = 0) => new(width, length, ahead);

    /// <summary>Makes a collider hurt the champion: once as it enters, or every so many seconds while it stays.</summary>
    public static ContactDamage Harm(float every = 0, int damage = 0) => new()
    {
        targetMask = Masks.Player, isConstant = every > 0, timeToTick = every, damageAmount = damage,
        onHitSFX = Sfx.Champion.Struck,
    };

    public Node Mark(float seconds = 0) => Place(Length == 0 ? Marks.Disc(Radius, seconds) : Marks.Lane(Width, Length, seconds));

    /// <summary>Puts an effect at a disc's centre, or at a lane's near end.</summary>
    public Node Place(Node effect) => new Node(effect.Name) { LocalPosition = new(0, 0, Ahead) }.Holding(effect);

    /// <summary>A zone that stays marked for as long as it hurts.</summary>
    public Node Zone(float every = 0) => UnmarkedZone(every).Holding(Mark());

    public Node UnmarkedZone(float every = 0)
    {
        Collider shape = Length == 0 ? new DiscCollider { Radius = Radius } : new BoxCollider { Size = new(Width, Length) };
        (shape.IsTrigger, shape.Center) = (true, new Vector3(0, 0, Ahead + Length / 2));
        return new Node("Zone") { Layer = Layers.EnemyAttack }.With(shape, Harm(every));
    }
}
