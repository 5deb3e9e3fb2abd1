namespace Gloamreach.Assets.Shapes;

/// <summary>Draws from a seeded source, for scenery that must come out the same each time.</summary>
static class Scattering
{
    extension(Random random)
    {
        /// <summary>From -1 to 1.</summary>
        public float Signed => random.NextSingle() * 2 - 1;

        public Vector2 Heading => Vector3.FromHeading(random.NextSingle() * 360).XZ;
    }
}
