using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloamreach.Engine;

/// <summary>Remembers which colliders touch, and tells their listeners when that begins and ends.</summary>
sealed class ContactTracker
{
    // Solids rest exactly against each other, so they touch a little early and part a little late.
    const float SolidTouchGap = 0.02f;
    const float SolidPartGap = 0.08f;

    readonly Dictionary<(int, int), Touch> touching = [];
    readonly List<Touch> began = [];
    readonly List<Touch> ended = [];
    int step;

    /// <summary>Notes a pair that is near each other in this step.</summary>
    public void Observe(Collider a, Collider b, float gap, Vector2 towardsA)
    {
        if (a.Activation > b.Activation)
            (a, b, towardsA) = (b, a, -towardsA);

        // Most pairs were touching in the last step too: one look finds them and renews them in place.
        var key = (a.Activation, b.Activation);
        ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(touching, key);
        var isKnown = !Unsafe.IsNullRef(ref known);
        var limit = a.IsTrigger || b.IsTrigger ? 0 : isKnown ? SolidPartGap : SolidTouchGap;
        if (gap >= limit)
            return;

        var touch = new Touch(a, b, key, towardsA.OnGround, step);
        if (isKnown)
        {
            known = touch;
            return;
        }

        touching.Add(key, touch);
        began.Add(touch);
    }

    /// <summary>
    /// Makes room for as many touching pairs as the world has room for colliders, and as many beginning or ending in one
    /// step. It grows with the world, as the crowd spawns, so a fight that first reaches a new number of touches, or sees
    /// a crowd part at once, grows nothing in the middle of a step.
    /// </summary>
    public void MakeRoom(int pairs)
    {
        touching.EnsureCapacity(pairs);
        began.EnsureCapacity(pairs);
        ended.EnsureCapacity(pairs);
    }

    /// <summary>Reports the step's changes, endings first, so that a collider switched off and on again is met afresh.</summary>
    public void Report()
    {
        foreach (var (key, touch) in touching)
        {
            if (touch.LastSeen != step && touching.Remove(key))
                ended.Add(touch);
        }

        foreach (var touch in ended)
        {
            touch.A.Announce(touch.B, touch.TowardsA, began: false);
            touch.B.Announce(touch.A, -touch.TowardsA, began: false);
        }

        foreach (var touch in began)
        {
            // An earlier listener may have killed one of the two.
            if (touch.Key != (touch.A.Activation, touch.B.Activation))
                continue;

            touch.A.Announce(touch.B, touch.TowardsA, began: true);
            touch.B.Announce(touch.A, -touch.TowardsA, began: true);
        }

        ended.Clear();
        began.Clear();
        step++;
    }

    readonly record struct Touch(Collider A, Collider B, (int, int) Key, Vector3 TowardsA, int LastSeen);
}
