/*
 * Packs a view and its light into twelve vectors, which Begin uploads to the program about to
 * draw; Set has to run first, as Begin sends whatever it last stored.
 */
using Gloamreach.Desktop.Gpu;

namespace Gloamreach.Desktop.World;

/// <summary>The view and the light of one drawing, in the form that every shader takes them.</summary>
sealed class Outlook
{
    readonly Vector4[] values = new Vector4[12];

    public Viewpoint View { get; private set; }

    public bool OnStage { get; private set; }

    public void Set(in Viewpoint view, Atmosphere air, Vector3 keyDirection, bool onStage)
    {
        const float Depth = Viewpoint.Far - Viewpoint.Near;
        (View, OnStage) = (view, onStage);
        // Where the middle of the picture has no ground point, the eye takes its place.
        var focus = view.ToGround(new Vector2(0.5f)) ?? view.Eye;
        // Shaders read these by position, so the order is fixed. In the fifth, X + Y / z is -1 at
        // Near and 1 at Far.
        ReadOnlySpan<Vector4> fresh =
        [
            new(view.Eye, 0), new(view.Right / view.Spread.X, 0), new(view.Up / view.Spread.Y, 0), new(view.Forward, 0),
            new((Viewpoint.Far + Viewpoint.Near) / Depth, -2 * Viewpoint.Far * Viewpoint.Near / Depth, onStage ? 1 : 0, 0),
            new(-Vector3.Normalize(keyDirection), 0),
            air.Key.Rgba, air.Sky.Rgba, air.Bounce.Rgba, air.Rim.Rgba, air.Fog.Rgba,
            new(focus.X, focus.Z, air.FogStart, 1 / (air.FogEnd - air.FogStart)),
        ];
        fresh.CopyTo(values);
    }

    public void Begin(GpuProgram program)
    {
        program.Use();
        program.Set("outlook", values);
    }
}
