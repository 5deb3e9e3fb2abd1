using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Tests.Champions;

/// <summary>An enemy that stands still and notes what is done to it, before the spread that real ones add.</summary>
sealed class Post : EnemyEntity, IDamagable
{
    public List<int> Hits { get; } = [];

    public List<(ProjectileEffectType Type, int Amount)> Effects { get; } = [];

    public static Post At(float x, float z, int life = 100_000)
    {
        var post = new Post();
        Scenes.Add(new Node("Post") { Layer = Layers.Enemy, Position = new(x, 0, z) }
            .With(new EnemyParameters { Life = life }, new DiscCollider { Radius = 0.4f }, post));
        post.EnableAI();
        return post;
    }

    /// <summary>Critical hits are noted as negative.</summary>
    public override void TakeDamage(int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId,
        EnemyEntity? source) =>
        Hits.Add(crit ? -damage : damage);

    void IDamagable.ApplyEffect(ProjectileModifierData data, int sourceDamage, bool mainTarget, bool showVisualEffect) =>
        Effects.Add((data.ModifierType, sourceDamage));
}
