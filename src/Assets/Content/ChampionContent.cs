/*
 * Completes champions, skills and talents from sheet lines found by name. Amend callbacks run
 * while an object is being built, whereas Attach registers a member under its own key, so a
 * template is looked up only when that member is read. A name missing from its sheet throws.
 */
using Gloamreach.Game.Menu.Talents;

namespace Gloamreach.Assets.Content;

/// <summary>The words and pictures of champions, skills and talents, and the links to their templates.</summary>
static class ChampionContent
{
    static readonly Sheet Champions = new("Champions"), Skills = new("Skills"), Talents = new("Talents");

    public static void Register()
    {
        ContentLibrary.Amend<PlayerCharacterData>(champion =>
        {
            var line = Champions[champion.characterName];
            (champion.characterTitle, champion.characterLore, champion.characterPortrait) = (line.title, line.text, line.Sprite);
        });
        ContentLibrary.Attach<PlayerCharacterData>(nameof(PlayerCharacterData.characterTemplate),
            champion => ContentLibrary.FindTemplate(Champions[champion.characterName].template));

        ContentLibrary.Amend<SkillAsset>(skill =>
        {
            // The icon is made without the line's tint, since the colour goes separately into
            // SkillColor; only the shadow is tinted.
            var line = Skills[skill.SkillName];
            (skill.SkillText, skill.SkillColor, skill.SkillIcon) = (line.text, line.Color, new Sprite(line.icon));
            skill.SkillShadow = new Sprite(line.icon) { Tint = line.Color.Darker(0.7f) };
        });
        ContentLibrary.Attach<SkillAsset>(nameof(SkillAsset.AbilityActorOverride),
            skill => ContentLibrary.FindTemplate(Skills[skill.SkillName].template));

        ContentLibrary.Amend<TalentInfo>(talent =>
        {
            (talent.TalentId, talent.talentIcon) = (talent.AssetName, new Sprite(Talents[talent.TalentName].icon));
            var nodes = Tables.PredefinedTables.Of(nameof(TalentInfo));
            // Links that are not talent rows become "", which keeps each name at the index of its
            // prerequisite. The names match TalentId, as both come from the asset name.
            talent.prerequisiteNames =
                talent.prerequisites.ConvertAll(link => nodes.ContainsKey(link) ? ContentIndex.EntryOf(link).assetName : "");
        });
    }
}
