/*
 * BeginAnimating stores the frames and shows the first; EachFrame then steps through them in a
 * loop that takes about duration seconds.
 */
namespace Gloamreach.Game.Menu.Frame;

/// <summary>Cycles an image through a set of frames.</summary>
public sealed class SpriteSheetAnimator : Behaviour
{
    public Image image = null!;
    public float duration = 1;

    Sprite[] sprites = [];
    int index;
    float timer;

    public void BeginAnimating(Sprite[]? frames)
    {
        if (frames is null or [])
        {
            Log.Warning("Sprite Null or Empty");
            return;
        }

        sprites = frames;
        image.Sprite = frames[0];
    }

    protected override void EachFrame()
    {
        // Four frames over 1 second change after 0.25 seconds each; a single frame never starts
        // the timer.
        if (sprites.Length < 2 || (timer += Clock.Delta) <= duration / sprites.Length)
            return;
        timer = 0;
        index = (index + 1) % sprites.Length;
        image.Sprite = sprites[index];
    }
}
