namespace Gloamreach.Engine;

/// <summary>A band through a row of points, whose width and colour change from its start to its end.</summary>
public abstract class Ribbon : PatternRenderer
{
    public float StartWidth = 0.2f;
    public float EndWidth = 0.2f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Lies level instead of turning to the camera.</summary>
    public bool Flat;

    protected Ribbon() => Pattern = Pattern.Beam;

    /// <summary>The number of its points.</summary>
    public abstract int Length { get; }

    /// <summary>Where a point is drawn, in the world.</summary>
    public abstract Vector3 DrawnPoint(int index);
}

/// <summary>A ribbon through given points: a beam, a tether, an arc of lightning.</summary>
public sealed class Line : Ribbon
{
    public Vector3[] Points = [Vector3.Zero, Vector3.Zero];

    /// <summary>Whether the points are in the world or in the node's space.</summary>
    public bool InWorld = true;

    public override int Length => Points.Length;

    public void Resize(int count) => Array.Resize(ref Points, count);

    public void Span(Vector3 from, Vector3 to)
    {
        Resize(2);
        (Points[0], Points[1]) = (from, to);
    }

    public override Vector3 DrawnPoint(int index) => InWorld ? Points[index] : Vector3.Transform(Points[index], Node.DrawnMatrix);
}
