namespace Gloamreach.Engine;

/// <summary>Vectors in the game's space: y is up, heading 0 is +z and heading 90 is +x.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Right => Vector3.UnitX;

        /// <summary>Of length 1, or zero when there is no direction to keep.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>Dropped onto the ground.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>From 0 to 360.</summary>
        public float Heading => Maths.Wrap(MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees, 360);

        public static Vector3 FromHeading(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
            return new(sin, 0, cos);
        }

        /// <summary>Turned about the up axis, clockwise as seen from above.</summary>
        public Vector3 Turned(float degrees) => Vector3.Transform(vector, Quaternion.FromHeading(degrees));

        /// <summary>Like <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, but never past either end.</summary>
        public Vector3 BlendedTo(Vector3 target, float t) => Vector3.Lerp(vector, target, Maths.Clamp01(t));

        public Vector3 MovedTowards(Vector3 target, float maxDistance) =>
            Vector3.Distance(vector, target) <= maxDistance ? target : vector + (target - vector).Normalized * maxDistance;

        public Vector3 LimitedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;

        /// <summary>Degrees, from 0 to 180.</summary>
        public float AngleTo(Vector3 other) => vector == Vector3.Zero || other == Vector3.Zero
            ? 0
            : MathF.Acos(Math.Clamp(Vector3.Dot(vector.Normalized, other.Normalized), -1, 1)) * Maths.ToDegrees;

        public Vector3 SpringTo(Vector3 target, ref Vector3 velocity, float seconds, float delta) => new(
            Maths.Spring(vector.X, target.X, ref velocity.X, seconds, delta),
            Maths.Spring(vector.Y, target.Y, ref velocity.Y, seconds, delta),
            Maths.Spring(vector.Z, target.Z, ref velocity.Z, seconds, delta));

        internal Vector3 DividedBy(Vector3 scale) =>
            Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), vector, vector / scale);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        /// <summary>Laid on the ground: y becomes z.</summary>
        public Vector3 OnGround => new(vector.X, 0, vector.Y);

        public Vector2 LimitedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;
    }
}
