using Gloamreach.Assets.Shapes;

namespace Gloamreach.Playtest.Driver;

/// <summary>Reads the marks on the floor as a player does.</summary>
public static class Warnings
{
    extension(Decal mark)
    {
        public bool IsWarning =>
            mark is { Shape: not DecalShape.Gauge, Enabled: true } && mark.Tint.WithAlpha(1) == Palette.Danger;

        /// <summary>How far outside the mark a point lies; negative inside it.</summary>
        public float GapTo(Vector3 point)
        {
            var local = Quaternion.Conjugate(mark.Node.Rotation) * (point - mark.Node.Position).Flat;
            var half = mark.Size * mark.Node.Scale.XZ / 2;
            if (mark.Shape == DecalShape.Box)
                return MathF.Max(MathF.Abs(local.X) - half.X, MathF.Abs(local.Z) - half.Y);

            var distance = local.Length();
            var gap = MathF.Max(distance - half.X, mark.Inner > 0 ? mark.Inner * half.X - distance : float.MinValue);
            var beside = (local.AngleTo(Vector3.Forward) - mark.Arc / 2) * Maths.ToRadians * distance;
            return mark.Arc >= 360 ? gap : MathF.Max(gap, beside);
        }
    }
}
