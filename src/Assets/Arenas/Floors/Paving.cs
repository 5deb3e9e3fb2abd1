namespace Gloamreach.Assets.Arenas.Floors;

/// <summary>The patterns that floors are laid in.</summary>
public static class Paving
{
    public static readonly Color Grout = Color.Hex(0x12121f);

    extension(FloorPainter floor)
    {
        /// <summary>A honeycomb; with some jitter, cobbles. Bare places get no stone.</summary>
        public void Honeycomb(Color stone, float size, float jitter = 0, Func<Vector2, bool>? bare = null)
        {
            float across = size * MathF.Sqrt(3);
            for (int row = -(int)(floor.Reach / size); row * size * 1.5f < floor.Reach + size; row++)
            {
                for (int column = -(int)(floor.Reach / across) - 2; (column - 1) * across < floor.Reach; column++)
                {
                    var centre = new Vector2((column + (row & 1) * 0.5f) * across, row * size * 1.5f);
                    var corners = Enumerable.Range(0, 6).Select(i => Warped(centre + Towards(i * 60) * size, jitter));
                    if (bare?.Invoke(centre) != true)
                        floor.Stone(stone, [.. corners]);
                }
            }
        }

        /// <summary>Cobbles with a ragged edge, given how far each place is from the middle of the path.</summary>
        public void Footpath(Color stone, float halfWidth, Func<Vector2, float> offPath) =>
            floor.Honeycomb(stone, 0.6f, 0.17f, at => MathF.Abs(offPath(at)) > halfWidth + floor.Random.Signed * 0.8f);

        /// <summary>Courses of slabs of uneven length, which end flush with the picture's sides.</summary>
        public void Slabs(Color stone, float length, float depth, float missing = 0)
        {
            depth = floor.Reach * 2 / MathF.Round(floor.Reach * 2 / depth);
            for (float y = -floor.Reach; y < floor.Reach - 0.01f; y += depth)
            {
                for (float x = -floor.Reach, end; x < floor.Reach; x = end)
                {
                    end = x + length * (1 + floor.Random.Signed * 0.35f);
                    end = floor.Reach - end < length / 2 ? floor.Reach : end;
                    if (floor.Random.NextSingle() >= missing)
                        floor.Stone(stone, [new(x, y), new(x, y + depth), new(end, y + depth), new(end, y)]);
                }
            }
        }

        /// <summary>Flagstones in circles about a centre, between two radii.</summary>
        public void Rings(Color stone, float from, float to, float depth, Vector2 centre = default, float missing = 0)
        {
            for (float radius = from; radius < to - 0.01f; radius += depth)
            {
                int count = Math.Max(6, (int)(MathF.Tau * (radius + depth / 2) / (depth * 1.4f)));
                float step = 360f / count, start = floor.Random.NextSingle() * step, outer = radius + depth;
                for (int i = 0; i < count; i++)
                {
                    float heading = start + i * step;
                    Vector2 a = Towards(heading), b = Towards(heading + step / 2), c = Towards(heading + step);
                    Vector2[] corners = [a * radius, a * outer, b * outer, c * outer, c * radius, b * radius];
                    if (floor.Random.NextSingle() >= missing)
                        floor.Stone(stone, Array.ConvertAll(corners, corner => centre + corner));
                }
            }
        }

        /// <summary>A chequer of squares set on their points, with an inlay where they meet.</summary>
        public void Chequer(Color dark, Color light, Color inlay, float size)
        {
            int reach = (int)(floor.Reach / size) + 2;
            var steps = Enumerable.Range(-reach, reach * 2);
            var grid = steps.SelectMany(x => steps.Select(y => (x, y)));
            foreach (var (x, y) in grid)
            {
                if ((x + y & 1) == 0)
                    floor.Stone((x & 1) == 0 ? light : dark, Diamond(new Vector2(x, y) * size, size), wear: 0.4f);
            }

            foreach (var (x, y) in grid)
            {
                if ((x & 1) == 1 && (y & 1) == 0)
                    floor.Polygon(inlay, Diamond(new Vector2(x, y) * size, 0.16f));
            }
        }

        /// <summary>One stone, clockwise: a bevel lit from the far left, a face, and now and then a crack.</summary>
        public void Stone(Color color, Vector2[] corners, float wear = 1)
        {
            var centre = corners.Aggregate(Vector2.Add) / corners.Length;
            float tone = floor.Random.Signed * 0.09f * wear;
            color = tone > 0 ? color.Lighter(tone * 0.35f) : color.Darker(-tone * 1.3f);
            Vector2[] Inset(float by, Vector2 shift) =>
                Array.ConvertAll(corners, corner => corner + (centre - corner).Normalized * by + shift);

            floor.Polygon(color.Darker(0.22f), Inset(0.055f, Vector2.Zero));
            floor.Polygon(color.Lighter(0.075f), Inset(0.1f, new Vector2(-0.015f, 0.035f)));
            floor.Polygon(color, Inset(0.15f, new Vector2(0, 0.01f)));
            if (floor.Random.NextSingle() < 0.16f * wear)
            {
                var from = Vector2.Lerp(corners[0], corners[1], floor.Random.NextSingle());
                floor.Crack(color.Darker(0.35f), from, (centre - from) * 1.3f, 0.04f);
            }
        }
    }

    public static Vector2 Towards(float heading) => Vector3.FromHeading(heading).XZ;

    static Vector2[] Diamond(Vector2 centre, float radius) =>
        [.. Enumerable.Range(0, 4).Select(i => centre + Towards(i * 90) * radius)];

    // A function of the place alone, so that neighbouring stones agree about the corners that they share.
    static Vector2 Warped(Vector2 point, float amount) => point + amount * new Vector2(
        MathF.Sin(point.X * 1.9f + point.Y * 3.1f) + MathF.Sin(point.Y * 1.3f),
        MathF.Sin(point.X * 2.7f - point.Y * 1.7f) + MathF.Sin(point.X * 1.1f)) / 2;
}
