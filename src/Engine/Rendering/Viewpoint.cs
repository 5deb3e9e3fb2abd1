namespace Gloamreach.Engine;

/// <summary>A perspective view from one place: all the maths of a camera, as a value. The field of view is vertical.</summary>
public readonly record struct Viewpoint(Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView, float Aspect)
{
    public const float Near = 0.5f;
    public const float Far = 250;

    public Vector3 Right { get; } = Vector3.Cross(Up, Forward);

    /// <summary>Half the view's width and height, one unit in front of the eye.</summary>
    public Vector2 Spread { get; } = new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public static Viewpoint Looking(Vector3 eye, Vector3 target, float fieldOfView, float aspect)
    {
        var forward = Vector3.Normalize(target - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        return new Viewpoint(eye, forward, Vector3.Cross(forward, right), fieldOfView, aspect);
    }

    /// <summary>x and y run from 0 to 1 across the view, from its lower left; z is the depth, negative behind the eye.</summary>
    public Vector3 ToViewport(Vector3 point)
    {
        var offset = point - Eye;
        float depth = Vector3.Dot(offset, Forward);
        var across = new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up));
        return new Vector3(across / (Spread * (depth == 0 ? 1e-6f : depth)) / 2 + new Vector2(0.5f), depth);
    }

    /// <summary>The direction from the eye through a viewport point.</summary>
    public Vector3 Through(Vector2 viewport)
    {
        var across = (viewport * 2 - Vector2.One) * Spread;
        return Vector3.Normalize(Forward + Right * across.X + Up * across.Y);
    }

    /// <summary>Where a viewport point lies on the ground; nowhere when it is above the horizon.</summary>
    public Vector3? ToGround(Vector2 viewport)
    {
        var direction = Through(viewport);
        float distance = -Eye.Y / direction.Y;
        return MathF.Abs(direction.Y) > 1e-4f && distance > 0 ? (Eye + direction * distance) with { Y = 0 } : null;
    }

    /// <summary>Whether the box touches the view, whose sides and whose top and bottom are pushed out by the margin.</summary>
    public bool Sees(in Bounds box, Vector2 margin = default)
    {
        var offset = box.Center - Eye;
        var extents = box.Extents;
        var wide = Forward * Spread.X;
        var tall = Forward * Spread.Y;
        return Reaches(wide + Right, margin.X) && Reaches(wide - Right, margin.X)
            && Reaches(tall + Up, margin.Y) && Reaches(tall - Up, margin.Y)
            && Reaches(Forward, -Near) && Reaches(-Forward, Far);

        bool Reaches(Vector3 inward, float slack) =>
            Vector3.Dot(inward, offset) + Vector3.Dot(Vector3.Abs(inward), extents) + slack * inward.Length() >= 0;
    }
}
