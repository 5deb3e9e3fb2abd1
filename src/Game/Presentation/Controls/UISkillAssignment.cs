/*
 * Once the hub announces the champion, gives each button its skill's data, actor and callbacks.
 * The callbacks only pass a press on as a hub signal, so the buttons need not know who carries it
 * out.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Presentation.Controls;

/// <summary>Binds the two skill buttons to the champion's dash and skill.</summary>
public sealed class UISkillAssignment : Behaviour
{
    /// <summary>The dash button, then the skill button.</summary>
    public UISkillButton[] playerSkillButtons = [];

    public void SetPlayerSkills(PlayerEntity entity)
    {
        var (dash, skill) = (entity.BlinkSkill, entity.DamageSkill);
        playerSkillButtons[0].SetSkillButton(dash.dataRef, Skill_1_Callback, Skill_1_Secondary_Callback, entity, dash.Actor);
        // Without a second callback, a press on an armed second stage would start the cooldown but
        // signal nothing.
        playerSkillButtons[1].SetSkillButton(skill.dataRef, Skill_2_Callback, null, entity, skill.Actor);
    }

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnPlayerSet, SetPlayerSkills);

    static void Skill_1_Callback() => Hub.Gameplay.OnControlerDashPressed.Invoke();

    static void Skill_1_Secondary_Callback() => Hub.Gameplay.OnControlerDashSecondaryPressed.Invoke();

    static void Skill_2_Callback() => Hub.Gameplay.OnControlerSkillPressed.Invoke();
}
