/*
 * Adds ornament, plants and litter to a floor by combining FloorPainter's discs, strokes and
 * polygons. Small pieces such as tufts, pebbles and runes draw one item at a given place, while
 * larger ones scatter or arrange them. Nothing is stored here: each call paints over what is
 * already there, and many draw from floor.Random. The order of calls therefore decides both what
 * lies on top and where later random details land.
 */
using static Gloamreach.Assets.Arenas.Floors.Paving;

namespace Gloamreach.Assets.Arenas.Floors;

/// <summary>What is inlaid in a floor, grows on it or lies about on it. All quiet, so that the fight stands out.</summary>
public static class Details
{
    extension(FloorPainter floor)
    {
        /// <summary>Grit, stains and pebbles, to take the newness off.</summary>
        public void Weather(Color stone, Color stain)
        {
            floor.Mottle(stain, 3.5f);
            // Strew calls the lambda once for each spot, so every speck gets its own radius, from
            // 0.03 to 0.1. With a reach of 12.5 that is 281 specks of each colour.
            foreach (var grit in (Color[])[Color.White, Color.Black])
                floor.Strew(45, at => floor.Disc(grit.WithAlpha(0.05f), at, 0.065f + floor.Random.Signed * 0.035f));

            floor.Strew(2.5f, at => floor.Pebbles(stone, at));
        }

        /// <summary>Earth under patchy grass.</summary>
        public void Turf(Color earth, Color grass, float tufts = 30)
        {
            // Covers all that was painted before, so turf has to be the first layer.
            floor.Fill(earth);
            floor.Mottle(grass.WithAlpha(0.6f), 3.2f);
            floor.Mottle(grass.Darker(0.25f).WithAlpha(0.6f), 1.3f);
            // A patch reaches about 1.75 from its centre, so the margin of 2.4 keeps it whole
            // instead of cut off at the picture's edge.
            floor.Strew(1.1f, at => floor.Patch(grass, at), margin: 2.4f);
            floor.Strew(tufts, at => floor.Tuft(grass, at));
        }

        /// <summary>A raised cushion of moss, with a shadow under its near edge and light on its far one.</summary>
        public void Patch(Color moss, Vector2 at)
        {
            var spread = new Vector2(1.25f, 0.9f);
            // Lumps shrink from 0.72 to 0.27 on the way out, and the square root keeps them from
            // crowding the middle. ToList fixes the random places; without it each coat below
            // would roll new ones.
            var lumps = Enumerable.Range(0, 16)
                .Select(i => (Place: at + floor.Random.Heading * spread * MathF.Sqrt(i / 11f), Radius: 0.72f - i * 0.03f))
                .ToList();
            // Each coat covers all lumps before the next begins, so shadow and light show only
            // around the whole cushion and not between its lumps.
            foreach (var (color, lift) in new[] { (moss.Darker(0.36f), -0.09f), (moss.Lighter(0.05f), 0.05f), (moss, 0) })
                lumps.ForEach(lump => floor.Disc(color, lump.Place + new Vector2(0, lift), lump.Radius));
        }

        public void Tuft(Color grass, Vector2 at)
        {
            floor.Disc(Color.Black.WithAlpha(0.1f), at, 0.14f);
            for (int i = -1; i <= 1; i++)
            {
                // The blades at -1 and 1 lean outwards and the middle one stands upright, each
                // narrowing from 0.09 at the root to a point.
                Vector2 root = at + new Vector2(i * 0.07f, 0), half = new(0.045f, 0);
                var tip = root + new Vector2(i * 0.13f, 0.3f + floor.Random.Signed * 0.1f);
                floor.Polygon(grass.Lighter(0.07f + 0.03f * i), root - half, tip, root + half);
            }
        }

        public void Pebbles(Color stone, Vector2 at)
        {
            for (int i = 0; i < 3; i++)
            {
                // Multiplying by i leaves the largest pebble at the given place and sets the
                // smaller two 0.16 and 0.32 away.
                var place = at + floor.Random.Heading * 0.16f * i;
                floor.Disc(Color.Black.WithAlpha(0.25f), place - new Vector2(0, 0.04f), 0.13f - i * 0.03f);
                floor.Disc(stone.Lighter(0.07f), place, 0.12f - i * 0.03f);
            }
        }

        public void Leaf(Color color, Vector2 at)
        {
            var way = floor.Random.Heading * 0.19f;
            // Swapping the parts and negating one gives a quarter turn, so the leaf is a diamond
            // twice as long as it is wide.
            var side = new Vector2(way.Y, -way.X) * 0.5f;
            floor.Polygon(color.Darker(floor.Random.NextSingle() * 0.3f), at - way, at + side, at + way, at - side);
        }

        public void Flower(Color petal, Vector2 at)
        {
            // Petal centres are about 0.09 apart and the petals 0.1 wide, so they just overlap.
            for (int i = 0; i < 5; i++)
                floor.Disc(petal, at + Towards(i * 72) * 0.075f, 0.05f);
        }

        public void Bone(Color bone, Vector2 at)
        {
            var way = floor.Random.Heading * 0.22f;
            var side = new Vector2(way.Y, -way.X) * 0.22f;
            floor.Stroke(bone, 0.08f, at - way, at + way);
            foreach (var knob in (Vector2[])[way + side, way - side, side - way, -side - way])
                floor.Disc(bone, at + knob, 0.06f);
        }

        /// <summary>A jagged line, which may glow.</summary>
        public void Crack(Color color, Vector2 from, Vector2 reach, float width, bool glows = false)
        {
            // At least three steps, so a reach of zero does not divide by zero. A reach of 3 gives
            // six steps of 0.5 and a jag of 0.225; being under half a step, it cannot turn the
            // line back on itself.
            int steps = 3 + (int)reach.Length();
            float jag = reach.Length() / steps * 0.45f;
            var points = Enumerable.Range(0, steps + 1).Select(i => from + reach * i / steps + floor.Random.Heading * jag)
                .ToArray();
            if (glows)
            {
                // Widest first: a faint halo, a dark rim, then the bright line, all through the
                // same points.
                floor.Stroke(color.WithAlpha(0.07f), width * 9, points);
                floor.Stroke(Palette.Ink.WithAlpha(0.6f), width * 2.6f, points);
            }

            floor.Stroke(color, width, points);
        }

        /// <summary>A root that winds and thins along its reach.</summary>
        public void Root(Color bark, Vector2 from, Vector2 reach, float width)
        {
            const int Steps = 16;
            float phase = floor.Random.NextSingle();
            var side = new Vector2(reach.Y, -reach.X) * 0.07f;
            Vector2 At(int step) => from + reach * step / Steps + side * Timing.Wave((float)step / Steps, 1.4f, phase);

            void Coat(Color color, float share, Vector2 lift)
            {
                // A stroke has one width, so the taper is made of 16 short ones, from 1.05 down to
                // about 0.11 of the full width. The phase is drawn once, which keeps the three
                // coats in line.
                for (int i = 0; i < Steps; i++)
                    floor.Stroke(color, width * share * (1.05f - (float)i / Steps), At(i) + lift, At(i + 1) + lift);
            }

            Coat(bark.Darker(0.45f), 1.25f, new(0, -0.05f));
            Coat(bark, 1, Vector2.Zero);
            Coat(bark.Lighter(0.06f), 0.4f, new(0, 0.05f));
        }

        /// <summary>A star of so many points within two rings, with a band of runes between them.</summary>
        public void Seal(Color ink, float radius, int points, Vector2 centre = default)
        {
            Vector2 Point(int index) => centre + Towards(360f / points * index) * radius * 0.8f;

            floor.Spot(ink.WithAlpha(0.09f), centre, radius * 1.7f, light: true);
            floor.Circle(ink, 0.09f, radius, centre);
            floor.Circle(ink, 0.05f, radius * 0.8f, centre);
            floor.Circle(ink, 0.05f, radius * 0.2f, centre);
            // Each point is joined to the one (points - 1) / 2 further on: with 7 that is 3, a
            // star in one unbroken line, and with 6 it is 2, which makes two triangles.
            for (int i = 0; i < points; i++)
                floor.Stroke(ink, 0.05f, Point(i), Point(i + (points - 1) / 2));

            foreach (var station in Outline.Round(radius * 0.9f).Stations(radius * 0.22f))
                floor.Rune(ink, centre + station.Position.XZ, station.Outward.XZ * radius * 0.055f);
        }

        /// <summary>A band of runes between two lines, so far inside the walls.</summary>
        public void Border(Color ink, float inset)
        {
            // With an inset of 2, the dark band lies from 1.5 to 2.5 inside the field, with a line
            // on either side.
            floor.Trace(Palette.Ink.WithAlpha(0.4f), 1, floor.Field.Grown(-inset));
            floor.Trace(ink, 0.06f, floor.Field.Grown(0.5f - inset));
            floor.Trace(ink, 0.06f, floor.Field.Grown(-0.5f - inset));
            foreach (var station in floor.Field.Grown(-inset).Stations(1))
                floor.Rune(ink, station.Position.XZ, station.Outward.XZ * 0.25f);
        }

        /// <summary>Cracks through which light shows.</summary>
        public void Veins(Color light, float margin = 0.6f) =>
            floor.Strew(0.6f, at => floor.Crack(light, at, floor.Random.Heading * 3, 0.04f, glows: true), margin);

        /// <summary>A round platform in the middle, where the champion arrives.</summary>
        public void Dais(Color stone, Color ink, float radius, int points)
        {
            floor.Disc(stone.Darker(0.55f), Vector2.Zero, radius + 0.05f);
            floor.Rings(stone, radius - 0.8f, radius, 0.8f);
            // Stops 0.05 short of the ring, so the dark disc beneath shows as a joint. The seal
            // needs a radius above 1.1.
            floor.Disc(stone.Darker(0.14f), Vector2.Zero, radius - 0.85f);
            floor.Seal(ink, radius - 1.1f, points);
        }

        /// <summary>A carpet with a woven edge, from the near side to the far one.</summary>
        public void Carpet(Color cloth, Color thread, float halfWidth)
        {
            // One unit beyond the picture, so the rounded ends of the strokes stay out of sight.
            float end = floor.Reach + 1;
            floor.Stroke(Palette.Ink.WithAlpha(0.4f), halfWidth * 2 + 0.3f, new(0, -end), new(0, end));
            floor.Stroke(cloth, halfWidth * 2, new(0, -end), new(0, end));
            foreach (float x in (float[])[halfWidth - 0.2f, halfWidth - 0.45f, 0.2f - halfWidth, 0.45f - halfWidth])
                floor.Stroke(thread, 0.07f, new(x, -end), new(x, end));

            var faint = thread.WithAlpha(thread.A * 0.5f);
            // Starting on a multiple of 2.5 always puts a diamond at the middle. With a reach of
            // 12.5 they run from -15 to 12.5, and the one cut by the edge is completed on the next
            // tile.
            for (float y = -2.5f * MathF.Ceiling(end / 2.5f); y < end; y += 2.5f)
                floor.Stroke(faint, 0.06f, new(0, y - 1), new(0.8f, y), new(0, y + 1), new(-0.8f, y), new(0, y - 1));
        }

        void Rune(Color ink, Vector2 at, Vector2 up)
        {
            var side = new Vector2(up.Y, -up.X) * 0.7f;
            Vector2 Anywhere() => at + up * floor.Random.Next(-1, 2) + side * floor.Random.Next(-1, 2);
            // Next(-1, 2) gives -1, 0 or 1, so the corners lie on a grid of three by three. The
            // first stroke always spans the full height; the other two are free.
            floor.Stroke(ink, 0.05f, at - up + side * floor.Random.Next(-1, 2), at + up, Anywhere(), Anywhere());
        }
    }
}
