/*
 * Animates the pieces that GenerateNewLevel has placed, so it has to run after that; before the
 * first room there are no tiles to go through. Floors grow from nothing, while pillars and walls
 * are lifted and fall back to where they stood.
 */
using Gloamreach.Game.Presentation.Cameras;

namespace Gloamreach.Game.Run.Rooms;

// The room builds itself up row by row: the floor grows, and whatever stands on it drops from above.
public sealed partial class LevelGenerator
{
    const float RowDelay = 0.1f, PieceSeconds = 0.5f, DropHeight = 20, PuffSeconds = 2;

    public Node? fallpuff;

    public void AnimateTilesIntro()
    {
        foreach (var (x, y) in Tiles())
        {
            Grow(allScalable[x, y], y);
            // One row later than the floor, so that a piece never starts to fall before the floor
            // of its tile starts to grow.
            Drop(allFalling[x, y], y + 1);
            Drop(allWalls[x, y], y + 1);
        }

        CameraController.Instance?.AnimateCameraIntro();
    }

    /// <summary>
    /// Row 3 starts between 0.3 and 0.4 seconds, at random for each piece.
    /// </summary>
    static float DelayOf(int row) => (row + Dice.Cosmetic.NextSingle()) * RowDelay;

    static void Grow(Node? piece, int row)
    {
        if (piece is null)
            return;

        piece.LocalScale = Vector3.Zero;
        Tween.Scale(piece, Vector3.One, PieceSeconds).Eased(Ease.InCubic).After(DelayOf(row));
    }

    void Drop(Node? piece, int row)
    {
        if (piece is null)
            return;

        // Read before the teleport, since the tween and the puff both need the place where the
        // piece lands.
        var rest = piece.Position;
        piece.Teleport(rest + Vector3.Up * DropHeight);
        Tween.Move(piece, rest, PieceSeconds).Eased(Ease.InCubic).After(DelayOf(row))
            .Then(() => fallpuff?.Copy(rest, Quaternion.Identity, tileHolder).Destroy(PuffSeconds));
    }
}
