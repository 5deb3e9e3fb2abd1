using System.Runtime.CompilerServices;

namespace Gloamreach.Engine;

/// <summary>
/// The one shape physics knows: a rectangle on the ground, grown by a radius. With no extent it is a disc, with no width a
/// capsule, with no radius a box. A hollow one is solid everywhere but inside.
/// </summary>
readonly record struct Footprint(Vector2 Center, Vector2 Forward, Vector2 Half, float Radius, bool Hollow = false)
{
    const float Tiny = 1e-6f;

    public static Footprint Disc(Vector2 center, float radius) => new(center, Vector2.UnitY, Vector2.Zero, radius);

    public bool IsDisc => Half == Vector2.Zero && !Hollow;

    /// <summary>Half the size of the axis-aligned box around the solid part.</summary>
    public Vector2 Extent =>
        Hollow ? new Vector2(1e9f)
        : Half == Vector2.Zero ? new Vector2(Radius)
        : Vector2.Abs(Right) * Half.X + Vector2.Abs(Forward) * Half.Y + new Vector2(Radius);

    Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>How far a point is from the surface, negative in the solid, and the direction that leads away from it.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        // Most pairs in a crowd are two unturned discs, whose local space is the world's.
        if (Half == Vector2.Zero && Forward == Vector2.UnitY && !Hollow)
        {
            var offset = point - Center;
            var length = offset.Length();
            if (length > Tiny)
            {
                normal = offset / length;
                return length - Radius;
            }
        }

        var local = ToLocal(point - Center);
        var outside = local - Vector2.Clamp(local, -Half, Half);
        var distance = outside.Length();
        if (distance > Tiny)
        {
            normal = ToWorld(outside / distance);
        }
        else
        {
            var depth = Half - Vector2.Abs(local);
            distance = -MathF.Min(depth.X, depth.Y);
            normal = depth.X < depth.Y ? Right * MathF.CopySign(1, local.X) : Forward * MathF.CopySign(1, local.Y);
        }

        if (!Hollow)
            return distance - Radius;

        normal = -normal;
        return Radius - distance;
    }

    /// <summary>
    /// Whether another shape, whose box is given, is surely more than a margin inside this hollow one, so that its gap need not
    /// be worked out. It answers for rooms that are round or square to the world; the centimetre spare covers any rounding.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool SurelyHolds(in Footprint other, Vector2 otherExtent, float margin)
    {
        if (!Hollow || (Half != Vector2.Zero && Forward != Vector2.UnitY))
            return false;

        // Every point that the gap is measured from lies this far from the other's centre at most.
        var spread = otherExtent - new Vector2(other.Radius);
        var room = Radius - margin - other.Radius - 0.01f - (spread == Vector2.Zero ? 0 : spread.Length());
        var offset = other.Center - Center;
        var outside = offset - Vector2.Clamp(offset, -Half, Half);
        return room > 0 && outside.LengthSquared() < room * room;
    }

    /// <summary>The gap between two shapes, negative when they overlap. The normal leads from the other to this one.</summary>
    public float GapTo(in Footprint other, out Vector2 normal)
    {
        if (IsDisc)
            return other.DistanceTo(Center, out normal) - Radius;

        // A disc's four corners are its centre: one look is enough.
        if (other.IsDisc)
        {
            var distance = DistanceTo(other.Center, out var away) - other.Radius;
            normal = -away;
            return distance;
        }

        normal = Vector2.UnitY;
        var gap = Hollow ? float.MaxValue : NearestCorner(other, out normal);
        if (other.Hollow)
            return gap;

        var reverse = other.NearestCorner(this, out var reverseNormal);
        if (reverse < gap)
            (gap, normal) = (reverse, -reverseNormal);

        // Two rectangles can cross with every corner of each outside the other.
        var crossed = !Hollow && !HasSeparatingSide(other) && !other.HasSeparatingSide(this);
        return crossed ? MathF.Min(gap, -Radius - other.Radius - Tiny) : gap;
    }

    /// <summary>When a disc moving at a velocity first meets the surface. One that starts in the solid meets nothing.</summary>
    public bool Cast(Vector2 origin, Vector2 velocity, float radius, out float time)
    {
        time = 0;
        if (velocity.LengthSquared() < Tiny * Tiny || DistanceTo(origin, out _) < radius)
            return false;

        var grown = Hollow ? Radius - radius : Radius + radius;
        var half = Half + new Vector2(MathF.Min(grown, 0));
        grown = MathF.Max(grown, 0);

        // The shape is convex, so the line's span through it is the union of its spans through the pieces.
        var line = new Chord(ToLocal(origin - Center), ToLocal(velocity));
        if (half == Vector2.Zero)
        {
            line.CrossDisc(Vector2.Zero, grown);
        }
        else
        {
            line.CrossBox(half + new Vector2(grown, 0));
            line.CrossBox(half + new Vector2(0, grown));
            for (var corner = 0; corner < 4 && grown > 0; corner++)
                line.CrossDisc(half * CornerSigns(corner), grown);
        }

        time = MathF.Max(Hollow ? line.Exit : line.Entry, 0);
        return Hollow || line.Entry + line.Exit > 0;
    }

    static Vector2 CornerSigns(int corner) => new((corner & 1) * 2 - 1, (corner & 2) - 1);

    Vector2 ToLocal(Vector2 offset) => new(Vector2.Dot(offset, Right), Vector2.Dot(offset, Forward));

    Vector2 ToWorld(Vector2 local) => Right * local.X + Forward * local.Y;

    float NearestCorner(in Footprint other, out Vector2 normal)
    {
        normal = default;
        var nearest = float.MaxValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var distance = other.DistanceTo(Center + ToWorld(Half * CornerSigns(corner)), out var away);
            if (distance < nearest)
                (nearest, normal) = (distance, away);
        }

        return nearest - Radius;
    }

    bool HasSeparatingSide(in Footprint other)
    {
        var reach = Half + Vector2.Abs(ToLocal(other.Right)) * other.Half.X + Vector2.Abs(ToLocal(other.Forward)) * other.Half.Y;
        var offset = Vector2.Abs(ToLocal(other.Center - Center));
        return offset.X > reach.X || offset.Y > reach.Y;
    }

    /// <summary>The stretch of a line that lies inside the pieces it has been crossed with.</summary>
    struct Chord(Vector2 origin, Vector2 velocity)
    {
        public float Entry = float.MaxValue;
        public float Exit = float.MinValue;

        public void CrossDisc(Vector2 center, float radius)
        {
            var speedSquared = velocity.LengthSquared();
            var closest = Vector2.Dot(center - origin, velocity) / speedSquared;
            var depth = radius * radius - Vector2.DistanceSquared(origin + velocity * closest, center);
            if (depth < 0)
                return;

            var spread = MathF.Sqrt(depth / speedSquared);
            Include(closest - spread, closest + spread);
        }

        public void CrossBox(Vector2 half)
        {
            var near = (-half - origin) / velocity;
            var far = (half - origin) / velocity;
            var entry = Vector2.Min(near, far);
            var exit = Vector2.Max(near, far);
            Include(MathF.Max(entry.X, entry.Y), MathF.Min(exit.X, exit.Y));
        }

        void Include(float entry, float exit)
        {
            if (entry <= exit)
                (Entry, Exit) = (MathF.Min(Entry, entry), MathF.Max(Exit, exit));
        }
    }
}
