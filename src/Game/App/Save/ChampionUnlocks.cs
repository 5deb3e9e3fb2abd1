namespace Gloamreach.Game.App;

/// <summary>The list of champions, and the levels that the local save file gives them.</summary>
public static class ChampionUnlocks
{
    public static int Amount => Champions.Count;

    public static int[] ChampionLevels => SaveManager.RequestCurrentData.championLevels;

    static List<PlayerCharacterData> Champions => SpacetimeCollection.GetAll<PlayerCharacterAsset>().First().PlayerCharacters;

    public static int GetChampionLevel(PlayerCharacterData data)
    {
        var index = Champions.FindLastIndex(champion => champion.characterName == data.characterName);
        if (index >= 0)
            return ChampionLevels[index];
        Log.Error("No Character Found In Assets: " + data.characterName);
        return 1;
    }

    public static void AssignLevels(int[] levels) => SaveManager.RequestCurrentData.championLevels = levels;

    public static void AssignLevel(int index, int level) => ChampionLevels[index] = level;
}
