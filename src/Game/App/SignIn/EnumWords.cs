using System.Reflection;

namespace Gloamreach.Game.App;

/// <summary>
/// Writes a value of each of the game's enums as text, as the pages' labels do, such as a store's categories: the code that
/// writes an enum is made for that enum where it first runs, so no list of types to compile ahead can name it.
/// </summary>
static class EnumWords
{
    /// <summary>May run on any thread.</summary>
    [Warm(Occasions.Menu, AnyThread = true)]
    public static void Rehearse()
    {
        var word = typeof(EnumWords).GetMethod(nameof(Word), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var type in typeof(EnumWords).Assembly.GetTypes().Where(type => type.IsEnum && !type.ContainsGenericParameters))
            word.MakeGenericMethod(type).Invoke(null, [Activator.CreateInstance(type)]);
    }

    static string Word<T>(T value) where T : struct, Enum => $"{value}";
}
