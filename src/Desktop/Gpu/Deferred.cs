namespace Gloamreach.Desktop.Gpu;

/// <summary>
/// Programs and textures that a window's first picture does not need are made when first used, or at the latest when
/// <see cref="MakeAll"/> is called where the pause goes unseen. From then on each is made at once, as it is asked for.
/// </summary>
static class Deferred
{
    // Only the window's thread makes them.
    static readonly List<Action> Waiting = [];
    static bool over;

    public static void Add(Action make)
    {
        if (over)
            make();
        else
            Waiting.Add(make);
    }

    public static void MakeAll()
    {
        over = true;
        foreach (var make in Waiting)
            make();
        Waiting.Clear();
    }

    /// <summary>A closed window's are dropped, and the next window's wait again.</summary>
    public static void Forget()
    {
        over = false;
        Waiting.Clear();
    }
}
