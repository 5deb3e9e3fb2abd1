/*
 * Carries a click on a skill button to the panel that describes the skill. SkillPreviewButton
 * sends its asset through OnSkillPreviewPressed; SkillContextMenu answers by showing the overlay
 * and panel, SkillInspectionUI by filling in the icon and texts.
 */
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>Shows one of the champion's skills, and asks for its description when clicked.</summary>
public sealed class SkillPreviewButton : Behaviour
{
    public Image skillIcon = null!;
    public SoundClip? sfx_click;

    SkillAsset? assetRef;

    public void SetupButton(SkillAsset asset) => (skillIcon.Sprite, assetRef) = (asset.SkillIcon, asset);

    public void ButtonClick()
    {
        // Until SetupButton has supplied a skill, a click only plays the sound.
        if (assetRef is not null)
            Hub.Menu.OnSkillPreviewPressed.Invoke(assetRef);
        Sounds.Play(sfx_click);
    }

    protected override void WhenCreated() => Node.GetInChildren<Button>()!.Clicked += ButtonClick;
}

/// <summary>Opens the skill panel over its tap catcher.</summary>
public sealed class SkillContextMenu : Behaviour
{
    public ContextOverlayHandler handler = null!;
    public SkillInspectionUI inspection = null!;

    /// <summary>
    /// The asset goes unused because SkillInspectionUI takes it from the same signal.
    /// </summary>
    public void ShowSkillPreview(SkillAsset _) => handler.Node.Active = inspection.Node.Active = true;

    protected override void WhenCreated() => Listen(Hub.Menu.OnSkillPreviewPressed, ShowSkillPreview);
}

/// <summary>A skill's icon, name and description.</summary>
public sealed class SkillInspectionUI : Behaviour
{
    public Image skillIcon = null!;
    public Label title = null!, description = null!;

    public void PreviewSkill(SkillAsset asset) =>
        (skillIcon.Sprite, title.Text, description.Text) = (asset.SkillIcon, asset.SkillName, asset.SkillText);

    protected override void WhenCreated() => Listen(Hub.Menu.OnSkillPreviewPressed, PreviewSkill);
}
