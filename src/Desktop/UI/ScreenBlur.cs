/*
 * Shrinks the window's framebuffer into a small copy, then blurs that sideways and upwards, twice
 * over, at half the copy's height. The passes alternate between two pictures, because a texture
 * cannot be read while it is drawn into. The result is overwritten by the next Capture.
 */
using System.Runtime.InteropServices;
using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.UI;

/// <summary>Makes a small, soft copy of what the window shows so far.</summary>
sealed partial class ScreenBlur(QuadStream quads)
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBuffer = 0x4000;

    // Fixed heights make the blur as wide, for the eye, in any window.
    const float CopyHeight = 360, SoftHeight = 180;

    readonly GpuProgram soften = new("Soften");
    readonly Offscreen copy = new(), across = new(), soft = new();

    /// <summary>
    /// Call it with the scissor test off, as that would cut the blit and the passes alike.
    /// </summary>
    public uint Capture()
    {
        var shape = new Vector2(Display.Aspect, 1);
        // At an aspect of 16:9 the copy is 640 x 360 and the other two are 320 x 180.
        copy.Fit(shape * CopyHeight);
        across.Fit(shape * SoftHeight);
        soft.Fit(shape * SoftHeight);

        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Target.Id);
        rlBlitFramebuffer(0, 0, (int)Display.Size.X, (int)Display.Size.Y, 0, 0, copy.Width, copy.Height, ColorBuffer);
        Pass(copy, across, new(1f / copy.Width, 0));
        // Still one texel of the copy, half of one here, so that the first round reaches equally
        // far both ways; the second round's strides are twice as long.
        Pass(across, soft, new(0, 1f / copy.Height));
        Pass(soft, across, new(1f / soft.Width, 0));
        Pass(across, soft, new(0, 1f / soft.Height));
        return soft.Texture;
    }

    // The bindings declare this one without its parameters.
    [LibraryImport(Raylib.NativeLibName)]
    private static partial void rlBlitFramebuffer(
        int fromX, int fromY, int fromWidth, int fromHeight, int toX, int toY, int toWidth, int toHeight, int buffers);

    void Pass(Offscreen from, Offscreen to, Vector2 stride)
    {
        Raylib.BeginTextureMode(to.Target);
        soften.Use();
        soften.Set("stride", [new Vector4(stride, 0, 0)]);
        GpuProgram.Bind(from.Texture);
        quads.Add(default, Vector3.UnitX, Vector3.UnitY, Vector2.One);
        quads.Flush();
        Raylib.EndTextureMode();
    }
}
