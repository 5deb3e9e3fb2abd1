namespace Gloamreach.Engine;

/// <summary>
/// How each part of a mesh is turned, moved and scaled from its rest. Parts that the mesh lacks are passed over.
/// </summary>
public sealed class Pose(Geometry geometry)
{
    readonly Joint[] joints = new Joint[geometry.Parts.Length];

    public Geometry Geometry => geometry;

    /// <summary>The model's height, for gestures that suit bodies of any size.</summary>
    public float Height { get; } = geometry.Bounds.Max.Y;

    /// <summary>How much of the body has burnt away, on top of what its renderer says.</summary>
    public float Dissolve { get; set; }

    /// <summary>In degrees. Positive pitch tips the top forward, yaw turns to the right, roll lifts the right side.</summary>
    public Pose Turn(string part, float pitch = 0, float yaw = 0, float roll = 0) =>
        Add(part, new Joint(new Vector3(pitch, yaw, roll), default, default));

    public Pose Move(string part, float x = 0, float y = 0, float z = 0) =>
        Add(part, new Joint(default, new Vector3(x, y, z), default));

    /// <summary>Adds to the scale: 0 leaves it, 1 doubles it, -1 shrinks it to nothing.</summary>
    public Pose Grow(string part, float x, float y, float z) => Add(part, new Joint(default, default, new Vector3(x, y, z)));

    public Pose Grow(string part, float amount) => Grow(part, amount, amount, amount);

    /// <summary>Stretches upwards and thins, or for a negative amount flattens and widens.</summary>
    public Pose Stretch(string part, float amount) => Grow(part, -amount / 2, amount, -amount / 2);

    public void Clear()
    {
        Array.Clear(joints);
        Dissolve = 0;
    }

    /// <summary>Fills in each part's matrix, from the mesh's space at rest to the world.</summary>
    public void Resolve(in Matrix4x4 world, Span<Matrix4x4> matrices)
    {
        var parts = geometry.Parts;
        for (int i = 0; i < parts.Length; i++)
        {
            var parent = i == 0 ? world : matrices[parts[i].Parent];
            matrices[i] = joints[i] == default ? parent : joints[i].About(parts[i].Pivot) * parent;
        }
    }

    internal void BlendTowards(Pose other, float amount)
    {
        for (int i = 0; i < joints.Length; i++)
        {
            Joint from = joints[i], to = other.joints[i];

            // A spin ends a whole turn from where the next gesture begins; it must not unwind.
            var gap = to.Turn - from.Turn;
            gap -= 360 * Vector3.Round(gap / 360);
            joints[i] = new Joint(
                from.Turn + gap * amount, Vector3.Lerp(from.Move, to.Move, amount), Vector3.Lerp(from.Grow, to.Grow, amount));
        }
    }

    internal void CopyFrom(Pose other)
    {
        other.joints.CopyTo(joints, 0);
        Dissolve = other.Dissolve;
    }

    Pose Add(string part, Joint change)
    {
        int index = geometry.IndexOf(part);
        if (index >= 0)
        {
            var joint = joints[index];
            joints[index] = new Joint(joint.Turn + change.Turn, joint.Move + change.Move, joint.Grow + change.Grow);
        }

        return this;
    }

    readonly record struct Joint(Vector3 Turn, Vector3 Move, Vector3 Grow)
    {
        public Matrix4x4 About(Vector3 pivot)
        {
            var turn = Vector3.DegreesToRadians(Turn);
            var matrix = Matrix4x4.CreateScale(Vector3.Max(Vector3.One + Grow, new Vector3(1e-3f)))
                * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
            matrix.Translation = pivot + Move - Vector3.TransformNormal(pivot, matrix);
            return matrix;
        }
    }
}
