/*
 * Connects the champion objects to the game's content. Register hands ContentLibrary named
 * factories for each champion's arena figure, dash and skill, then hooks that fill menu figures,
 * portraits, shot effects and one skill icon from the loaded data. The data is matched to a
 * champion by name through Of.
 */
using Gloamreach.Assets.Content;

namespace Gloamreach.Assets.Champions;

/// <summary>Gives the champions' definitions their arena templates, skill actors and menu figures.</summary>
public static class Roster
{
    /// <summary>
    /// The strings are the keys under which the templates are registered and also the names of the
    /// nodes built, so odd spelling and capitals must stay as they are.
    /// </summary>
    static readonly (Champion Champion, string Template, string Dash, string Skill)[] Members =
    [
        (new Zuvavur(), "Invoker Graphic", "Blink", "InvokerGolemRush"),
        (new Rozuvar(), "Rozuvar Graphic", "FlashDash", "FlashVolleyOverride"),
        (new Gravik(), "Gravik Graphic", "BatSwarmActor", "ImpaleAbilityGravik"),
        (new Rezuzode(), "Gunner", "Gunner Dodge", "Gunner Grenade"),
        (new Dedide(), "Dedide Graphic", "Phaseflip", "Dedide Spin"),
        (new Vuzurir(), "Vuzurir graphic", "VuzurirBlink", "VuzurirStarfall"),
    ];

    public static IEnumerable<Champion> All => Members.Select(member => member.Champion);

    public static void Register()
    {
        foreach (var (champion, template, dash, skill) in Members)
        {
            // The lambdas put off the building until the library asks for a template, and each
            // call makes a new node.
            ContentLibrary.Template(template, () => champion.Template().Called(template));
            ContentLibrary.Template(dash, () => champion.DashActor().Called(dash));
            ContentLibrary.Template(skill, () => champion.SkillActor().Called(skill));
        }

        ContentLibrary.Attach<PlayerCharacterData>(nameof(PlayerCharacterData.menuAppearance), FigureOf);
        ContentLibrary.Attach<ProjectileModifierData>(nameof(ProjectileModifierData.OnProjectileVFX), ShotEffects.LookOf);
        // Keeps the portrait from the data when no champion has that name or the champion has no
        // portrait.
        ContentLibrary.Amend<PlayerCharacterData>(data => data.characterPortrait = Of(data)?.Portrait ?? data.characterPortrait);
        ContentLibrary.Amend<SkillAsset>(skill =>
        {
            if (skill.SkillName == "Phaseflip")
                skill.SkillSecondary = new Sprite("return-arrow") { Tint = skill.SkillColor };
        });
    }

    /// <summary>
    /// Compares names exactly. No match gives null, but two champions with the same name would make
    /// SingleOrDefault throw.
    /// </summary>
    static Champion? Of(PlayerCharacterData data) => All.SingleOrDefault(champion => champion.Name == data.characterName);

    static Node? FigureOf(PlayerCharacterData data) => Of(data)?.Figure();
}
