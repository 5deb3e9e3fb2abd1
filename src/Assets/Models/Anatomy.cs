using static Gloamreach.Assets.Shapes.Palette;

namespace Gloamreach.Assets.Models;

/// <summary>Pieces of bodies that many creatures share.</summary>
public static class Anatomy
{
    extension(Sculptor s)
    {
        /// <summary>Two glowing eyes, slanted into a scowl; the position is the right one's.</summary>
        public void Eyes(Color color, Vector3 at, float size, float slant = 25) =>
            s.Gem(color, at, new Vector3(size * 1.25f, size * 0.85f, size * 0.7f)).Turn(-25, 15, slant).Glow().Mirror();

        /// <summary>A pair of legs with feet, from the right hip down to the ground.</summary>
        public void Legs(Color color, Color foot, Vector3 hip, float thickness)
        {
            s.Pair("Leg", hip);
            s.Limb(color, hip + Vector3.UnitY * thickness, hip with { X = hip.X * 1.15f, Y = thickness * 0.5f },
                thickness * 1.15f, thickness * 0.8f);
            s.Box(foot, new(hip.X * 1.15f, thickness * 0.55f, hip.Z + thickness * 0.55f),
                new Vector3(1.7f, 1.1f, 2.7f) * thickness, taper: 0.7f);
        }

        /// <summary>A pair of arms that end in fists. Afterwards, go on to ArmR or ArmL to put something in one.</summary>
        public void Arms(Color sleeve, Color fist, Vector3 shoulder, Vector3 hand, float thickness, float fistSize)
        {
            s.Pair("Arm", shoulder, "Body");
            s.Limb(sleeve, shoulder, hand, thickness, thickness * 0.8f);
            s.Gem(fist, hand, new Vector3(fistSize, fistSize * 1.2f, fistSize));
        }

        /// <summary>Three talons that fan out from a hand.</summary>
        public void Claws(Color color, Vector3 hand, Vector3 reach, float thickness)
        {
            for (int i = -1; i <= 1; i++)
                s.Spike(color, hand + Vector3.UnitX * (i * thickness), hand + reach + Vector3.UnitX * (i * thickness * 2.4f),
                    thickness, 3);
        }

        /// <summary>A jointed insect's leg, and its mirror image, from the hip over the knee to the ground.</summary>
        public void InsectLegs(
            string pair, Color color, Color tip, Vector3 hip, Vector3 foot, float knee, float thickness, int sides = 3)
        {
            s.Pair(pair, hip, "Body");
            s.Tube(color, sides, (hip, thickness * 0.8f), (Vector3.Lerp(hip, foot, 0.62f) with { Y = knee }, thickness),
                (foot, 0)).Fade(tip);
        }

        /// <summary>A horn that bends, and its mirror image.</summary>
        public Piece Horns(Color color, Vector3 root, Vector3 bend, Vector3 tip, float radius, int sides = 4) =>
            s.Tube(color, sides, (root, radius), (bend, radius * 0.75f), (tip, 0)).Mirror();

        /// <summary>A skull that looks a little upwards, on the Head part, with a Jaw.</summary>
        public void Skull(Vector3 at, float radius, Color bone, Color eyes, string parent = "Body")
        {
            s.Part("Head", at - Vector3.UnitY * radius * 0.7f, parent);
            s.Place(at, s =>
            {
                s.Cranium(bone, eyes);
                s.Part("Jaw", new(0, -0.6f, 0), "Head");
                s.Box(bone.Darker(0.12f), new(0, -1, 0.42f), new(0.8f, 0.3f, 0.8f), taper: 1.25f);
            }, radius, pitch: -20);
            s.On("Head");
        }

        /// <summary>The top of a skull, of radius 1, on the current part.</summary>
        public void Cranium(Color bone, Color eyes)
        {
            s.Ball(bone, Vector3.Zero, new Vector3(1.05f, 0.92f, 1.05f));
            s.Box(bone, new(0, -0.56f, 0.52f), new(0.85f, 0.42f, 0.8f), taper: 1.25f);
            s.Gem(Ink, new(0.4f, 0.02f, 0.78f), new Vector3(0.42f, 0.44f, 0.24f)).Turn(0, 22, 20).Mirror();
            s.Gem(eyes, new(0.42f, 0.04f, 0.92f), 0.17f).Glow().Mirror();
        }

        /// <summary>A peaked hood with nothing in it but eyes, on the Head part.</summary>
        public void Hood(Vector3 at, float radius, Color cloth, Color eyes)
        {
            s.Part("Head", at - Vector3.UnitY * radius * 0.7f, "Body");
            s.Place(at, s =>
            {
                s.Tube(cloth, 6, (new(0, -0.8f, 0), 0.85f), (new(0, -0.1f, 0), 1.12f), (new(0, 0.85f, -0.1f), 0.75f),
                    (new(0, 1.6f, -0.9f), 0));
                s.Ball(Ink, new(0, 0, 0.66f), new Vector3(0.76f, 0.74f, 0.46f), 5);
                s.Eyes(eyes, new(0.3f, 0.08f, 1.06f), 0.18f);
            }, radius, pitch: -20);
        }

        /// <summary>A round mouth that opens upwards from the origin, with a glowing throat and teeth all around.</summary>
        public void Maw(float radius, Color throat, int teeth)
        {
            s.Lathe(Ink, Vector3.Zero, 8, (radius, 0), (radius * 0.9f, 0.04f));
            s.Dome(throat, new(0, 0.04f, 0), new Vector3(0.42f, 0.1f, 0.42f) * radius).Glow();
            s.Spike(Color.White, new(0, 0.05f, radius * 0.92f), new(0, radius * 0.4f, radius * 0.45f), radius * 0.17f, 3)
                .Around(teeth);
        }

        /// <summary>Ribs about a spine, between two heights.</summary>
        public void Ribs(Color bone, float bottom, float top, float radius)
        {
            s.Limb(Ink, new(0, bottom - radius * 0.5f, 0), new(0, top, 0), radius * 0.35f, radius * 0.8f);
            for (int i = 0; i < 3; i++)
            {
                float width = radius * (0.72f + 0.17f * i), thickness = (top - bottom) * 0.2f;
                s.Lathe(bone, new(0, float.Lerp(bottom, top, i / 2.3f), 0), 5, (width * 0.9f, 0), (width, thickness))
                    .Squash(1.1f, 1, 0.85f);
            }
        }

        /// <summary>A bat's wings: fingers from a wrist, with skin between them.</summary>
        public void BatWings(Color bone, Color skin, Vector3 root, float span)
        {
            s.Pair("Wing", root, "Body");
            s.Place(root, s =>
            {
                Vector3 wrist = new(0.42f, 0.12f, 0.14f), outer = new(1, 0.06f, -0.08f);
                Vector3 middle = new(0.8f, 0.12f, -0.46f), inner = new(0.42f, 0.14f, -0.54f);
                s.Tube(bone, 4, (Vector3.Zero, 0.04f), (wrist, 0.036f), (outer, 0));
                s.Spike(bone, wrist, middle, 0.022f, 3);
                s.Spike(bone, wrist, inner, 0.022f, 3);
                s.Spike(Bone, wrist, wrist + new Vector3(0, 0.12f, 0.12f), 0.03f, 3);
                s.Sheet(skin.Darker(0.35f), wrist, outer, new(0.74f, 0.1f, -0.2f), middle, new(0.55f, 0.13f, -0.33f), inner,
                    new(0.24f, 0.08f, -0.26f),
                    new(0, 0, -0.2f), Vector3.Zero).Fade(skin);
            }, span);
        }
    }
}
