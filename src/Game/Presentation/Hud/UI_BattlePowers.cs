namespace Gloamreach.Game.Presentation.Hud;

/// <summary>Lists the card sets that the champion has begun or completed.</summary>
public sealed class UI_BattlePowers : Behaviour
{
    public Widget setEffectsParent = null!;
    public UI_SetEffectDescription entryTemplate = null!;

    readonly Dictionary<string, UI_SetEffectDescription> currentSets = [];

    public void UpdateSetEffectDescriptions(CardSetAsset set, int level, int outOfFull, int full)
    {
        if (!currentSets.TryGetValue(set.setName, out var entry))
            currentSets[set.setName] = entry = entryTemplate.CopyInto(setEffectsParent);
        entry.SetDescription(set, level, outOfFull, full);
    }
}

/// <summary>One card set: how far it is from complete, or its level and effect.</summary>
public sealed class UI_SetEffectDescription : Behaviour
{
    public Label effectTitle = null!, effectDescr = null!;

    public void SetDescription(CardSetAsset set, int level, int outOfFull, int full) =>
        (effectTitle.Text, effectDescr.Text) = level < 1
        ? ($"{set.setName} - {outOfFull}/{full}", "")
        : ($"{set.setName} - LVL {level}", SetEffectDescriptionParser.ParseSetEffect(set, level));
}

/// <summary>Words a card set's effect.</summary>
public static class SetEffectDescriptionParser
{
    /// <summary>The set's description with its one to three values at that level filled in.</summary>
    public static string ParseSetEffect(CardSetAsset set, int level) => set.perLevelValues.Length is < 1 or > 3
        ? ""
        : string.Format(set.descriptionText,
            [.. set.perLevelValues.Select((step, i) =>
                (object)(set.initialValues[i] + level * (set.effects.ElementAtOrDefault(i)?.value ?? step)))]);
}
