/*
 * Pins down which quads count as exact, meaning that they show their texels one to a pixel on
 * whole pixels, upright and unmirrored. Quad builds the corners for a position, a size and a
 * source rectangle, optionally transformed, and the theory varies one of these at a time from a
 * quad that passes.
 */
using Gloamreach.Desktop.UI;
using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Tests.World;

public class ExactQuadTests
{
    // A quad as the draw list makes one: screen corners counterclockwise from the lower left, texels running down.
    static QuadCorner[] Quad(Vector2 at, Vector2 size, Vector2 texel, Vector2 texels, Matrix3x2 turn = default)
    {
        // The default matrix is all zeros and would collapse the quad to a point, so it is taken
        // to mean no turn.
        var toScreen = turn == default ? Matrix3x2.Identity : turn;
        QuadCorner Corner(Vector2 point, Vector2 source) => new(Vector2.Transform(point, toScreen), source, Vector4.One, 0, 0);
        return
        [
            Corner(at, texel + new Vector2(0, texels.Y)), Corner(at + new Vector2(size.X, 0), texel + texels),
            Corner(at + size, texel + new Vector2(texels.X, 0)), Corner(at + new Vector2(0, size.Y), texel),
        ];
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "whole pixels, a texel each", true },
        { "off by float noise", true },
        { "half a pixel over", false },
        { "drawn larger than painted", false },
        { "from half a texel in", false },
        { "turned a quarter", false },
        { "mirrored", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAQuadThatShowsItsTexelsOneToAPixelOnWholePixelsIsExact(string quad, bool exact)
    {
        // Traced for the plain case: the lower left corner (40, 300) gets texel (466, 152) and the
        // upper right (81, 310) gets (507, 142), as texels run down while the screen runs up.
        Vector2 at = new(40, 300), size = new(41, 10), texel = new(466, 142);
        // The noise of 0.00001 has to be forgiven, but half a pixel or half a texel does not. The
        // mirrored quad still has whole pixels and one texel to each, so size and position alone
        // cannot rule it out.
        var corners = quad switch
        {
            "whole pixels, a texel each" => Quad(at, size, texel, size),
            "off by float noise" => Quad(at + new Vector2(1e-5f), size, texel, size),
            "half a pixel over" => Quad(at + new Vector2(0, 0.5f), size, texel, size),
            "drawn larger than painted" => Quad(at, size * 1.5f, texel, size),
            "from half a texel in" => Quad(at, size, texel + new Vector2(0.5f, 0), size),
            "turned a quarter" => Quad(at, size, texel, size, Matrix3x2.CreateRotation(MathF.PI / 2, at)),
            _ => Quad(at, size, texel, size, Matrix3x2.CreateScale(-1, 1, at)),
        };

        Assert.Equal(exact, Quads.Exact(corners));
    }
}
