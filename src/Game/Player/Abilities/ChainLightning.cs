/*
 * Runs one chain as a single routine. SetupLightning stores the targets with their positions, and
 * Jump goes from entry to entry, drawing a line from the previous place to the current one. Track
 * refreshes the places before each strike and on each drawn frame, while Shift moves them when the
 * arena is recentred. The object destroys itself after its last jump, so each chain needs its own
 * instance and one call of SetupLightning.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Player.Abilities;

/// <summary>Lightning that jumps along a list of enemies, weaker at each jump, and then removes itself.</summary>
public sealed class ChainLightning : Behaviour
{
    const float DamageDropOff = 0.8f, Height = 0.5f;

    public float delayBetweenTargets = 0.5f;
    public Line lineTemplate = null!;
    public Node zapTemplate = null!;
    public SoundClip[] sfx_strikes = [];

    List<EnemyEntity> targets = [];

    // Where each target was last seen alive: a dead one may be reused anywhere in the arena.
    Vector3[] places = [];
    bool[] lost = [];
    int sfx_robin_LastIndex;

    /// <param name="chain">Its first entry is the enemy that the attack itself has hit.</param>
    public void SetupLightning(List<EnemyEntity> chain, int damage, bool isCrit, ulong serverId)
    {
        (targets, places, lost) = (chain, new Vector3[chain.Count], new bool[chain.Count]);
        for (var i = 0; i < chain.Count; i++)
            places[i] = chain[i].Node.Position;
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, Shift);
        StartRoutine(Jump(damage, serverId));
    }

    IEnumerator<Wait> Jump(int damage, ulong attackerId)
    {
        yield return Wait.Frame;
        // Entry 0 has taken the attack's own hit, so a chain of one enemy jumps nowhere and the
        // object is just destroyed.
        for (var i = 1; i < targets.Count; i++)
        {
            yield return Unpaused.Resumed;
            Track();
            // The loss applies at every jump, even to a lost target: 100 becomes 80, then 64, then
            // 51.
            damage = Maths.FloorToInt(damage * DamageDropOff);
            zapTemplate.Position = places[i] + Vector3.Up * Height;
            zapTemplate.Active = lineTemplate.Node.Active = true;
            // A lost target still gets its zap and line at its last place, which keeps the chain
            // unbroken, but takes no damage.
            if (!lost[i])
                targets[i].TakeDamage(damage, false, ProjectileEffectType.Electric, attackerId, null);
            RoundRobin.Play(sfx_strikes, ref sfx_robin_LastIndex);

            for (var left = delayBetweenTargets; left > 0; left -= Unpaused.Delta)
            {
                Track();
                lineTemplate.Span(places[i - 1] + Vector3.Up * Height, places[i] + Vector3.Up * Height);
                yield return Wait.Frame;
            }

            zapTemplate.Active = false;
        }

        Node.Destroy();
    }

    void Track()
    {
        for (var i = 0; i < targets.Count; i++)
        {
            // Once set, the flag stays set, so an enemy object that is reused later is neither
            // followed nor hit.
            lost[i] |= !targets[i].Exists() || !targets[i].Node.ActiveInTree || targets[i].CurrentLife <= 0;
            if (!lost[i])
                places[i] = targets[i].Node.Position;
        }
    }

    void Shift(Vector2 offset)
    {
        for (var i = 0; i < places.Length; i++)
            places[i] += offset.OnGround;
    }
}
