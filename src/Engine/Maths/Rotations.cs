namespace Gloamreach.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> turns by b and then by a; <c>rotation * vector</c> turns the vector.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public float Heading => (rotation * Vector3.UnitZ).Heading;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromHeading(float degrees) =>
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Maths.ToRadians);

        /// <summary>
        /// The turn about y of <see cref="FromHeading"/> with the direction's heading, made from the direction itself: a crowd
        /// turns every mob at every step, and the angle's arc tangent, sine and cosine cost more than the rest of its turn.
        /// </summary>
        public static Quaternion FromHeadingOf(Vector3 direction)
        {
            var length = direction.XZ.Length();
            if (length == 0)
                return FromHeading(direction.Heading);

            // Half the angle, each part from the better-conditioned side; the heading runs from 0 to 360, so that a turn to
            // the left of +z keeps the sign that the angle's cosine gives it.
            var (x, z) = (direction.X / length, direction.Z / length);
            float sine, cosine;
            if (z >= 0)
            {
                cosine = MathF.Sqrt((1 + z) / 2);
                sine = MathF.Abs(x) / (2 * cosine);
            }
            else
            {
                sine = MathF.Sqrt((1 - z) / 2);
                cosine = MathF.Abs(x) / (2 * sine);
            }

            return new Quaternion(0, sine, 0, x >= 0 ? cosine : -cosine);
        }

        /// <summary>Rolls about z, then pitches about x (positive looks down), then turns about y.</summary>
        public static Quaternion FromDegrees(float pitch, float heading, float roll) =>
            Quaternion.CreateFromYawPitchRoll(heading * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion About(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>Turns +z to the direction, without roll. No direction gives no rotation.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ.Length()), 0);

        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(rotation, other)), 1)) * Maths.ToDegrees;

        /// <summary>Like <see cref="Quaternion.Slerp"/>, but never past either end.</summary>
        public Quaternion BlendedTo(Quaternion target, float t) => Quaternion.Slerp(rotation, target, Maths.Clamp01(t));
    }
}
