using Gloamreach.Game.Tools.Staff;

namespace Gloamreach.Game.App;

/// <summary>Which survivor arenas are open, as a table of flags for the local save file.</summary>
public static class ArenaUnlocks
{
    public static bool[] UnlockedArenas { get; private set; } = [];

    public static int Amount => UnlockedArenas.Length;

    public static void ReloadData() => UnlockedArenas = new bool[Bootstrapper.survivorArenasAmount];

    public static void UnlockArena(int index)
    {
        if (index >= 0 && index < Amount)
            UnlockedArenas[index] = true;
    }

    public static void CHEAT_UnlockAll() => ConsoleObject.HandleLocal("map_unlock", "");

    public static void UpdateUnlocked()
    {
        for (var index = 0; index < Bootstrapper.survivorArenasUnlocked; index++)
            UnlockArena(index);
    }
}
