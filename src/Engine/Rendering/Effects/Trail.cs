namespace Gloamreach.Engine;

/// <summary>
/// A ribbon along the way that its node has lately come. It starts at the node, and is cleared when switched on.
/// </summary>
public sealed class Trail : Ribbon
{
    const float Spacing = 0.25f;
    const float LongestLeap = 40;

    readonly List<(Vector3 Position, float Time)> points = [];
    float time;

    public float Seconds = 0.25f;
    public bool Emitting = true;

    public override int Length => points.Count;

    public override Vector3 DrawnPoint(int index) => points[^(index + 1)].Position;

    public void Clear() => points.Clear();

    /// <summary>Moves what is already drawn, for when the whole world is moved.</summary>
    public void Shift(Vector3 offset)
    {
        for (int i = 0; i < points.Count; i++)
            points[i] = (points[i].Position + offset, points[i].Time);
    }

    protected internal override void Animate(float delta)
    {
        time += delta;
        while (points.Count > 0 && time - points[0].Time > Seconds)
            points.RemoveAt(0);

        if (!Emitting)
            return;

        var here = Node.DrawnPosition;
        if (points.Count > 0 && Vector3.Distance(here, points[^1].Position) > LongestLeap)
            Clear();

        if (points.Count >= 2 && Vector3.Distance(points[^1].Position, points[^2].Position) < Spacing)
            points[^1] = (here, time);
        else
            points.Add((here, time));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Clear();
    }
}
