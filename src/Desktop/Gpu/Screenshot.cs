/*
 * Reads the frame's pixels back into an image and writes it to the path, creating the folder first
 * and throwing if the export fails.
 */
using Raylib_cs;

namespace Gloamreach.Desktop.Gpu;

/// <summary>Saves what has been drawn so far in this frame.</summary>
static unsafe class Screenshot
{
    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Draws still waiting in raylib's batch would be missing from the pixels.
        Rlgl.DrawRenderBatchActive();
        int width = (int)Display.Size.X, height = (int)Display.Size.Y;
        var image = new Raylib_cs.Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        bool saved = Raylib.ExportImage(image, path);
        // Comes before the throw, so a failed export frees the pixels too.
        Raylib.UnloadImage(image);
        if (!saved)
            throw new IOException($"The screenshot could not be written to {path}.");
    }
}
