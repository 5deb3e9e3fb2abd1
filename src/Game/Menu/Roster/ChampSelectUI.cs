namespace Gloamreach.Game.Menu.Roster;

/// <summary>A champion's card for a roster that is kept in the local save: locked behind a price, or ranked in stars.</summary>
public sealed class ChampSelectUI : Behaviour
{
    const int LevelsPerGold = 9, LevelsPerSilver = 3;

    public Image icon = null!, skill1 = null!, skill2 = null!, star = null!;
    public Label charName = null!, title = null!, level = null!;
    public Widget locker = null!, price = null!, StarContainer = null!, unlockVFX = null!, skills = null!;
    public Button unlockButton = null!;
    public Color bronze, silver, gold;

    int currentLevel;

    public void Setup(PlayerCharacterData data, int level)
    {
        (icon.Sprite, charName.Text, title.Text) = (data.characterPortrait, data.characterName, data.characterTitle);
        (skill1.Sprite, skill2.Sprite) = (data.Skill_1.SkillIcon, data.Skill_2.SkillIcon);
        if (level >= 1)
            SetLevel(level);
        else
            (StarContainer.Shown, this.level.Shown, this.level.Text) = (false, true, "Locked");
    }

    /// <summary>The stars are only ever rebuilt for a higher level.</summary>
    public void SetLevel(int newLevel)
    {
        (locker.Shown, level.Shown, StarContainer.Shown) = (false, false, true);
        if (newLevel > currentLevel)
        {
            StarContainer.Clear();
            AddStars(newLevel / LevelsPerGold, gold, 1.5f);
            AddStars(newLevel % LevelsPerGold / LevelsPerSilver, silver, 1.25f);
            AddStars(newLevel % LevelsPerSilver, bronze, 1);
        }

        currentLevel = newLevel;
    }

    public void CreateColoredStar(Color color, float sizeMult)
    {
        var made = star.CopyInto(StarContainer);
        (made.Color, made.Scale) = (color, sizeMult);
    }

    /// <param name="isMain">Whether this is the main card; a widget here has no fading group of its own to set apart.</param>
    public void SetLockerStatus(bool isLocked, bool canUnlock, bool isMain)
    {
        icon.Grey = locker.Shown = isLocked;
        (price.Shown, unlockButton.Interactable, skills.Shown) = (true, canUnlock, !isLocked);
    }

    /// <summary>For the champion that is never for sale.</summary>
    public void AssasinExceptionSetup() => unlockButton.Shown = price.Shown = locker.Shown = false;

    public void SetUnlockButton(Action action) => unlockButton.Clicked = action;

    public void PlayUnlockVFX() => unlockVFX.Shown = true;

    void AddStars(int count, Color color, float size)
    {
        for (var i = 0; i < count; i++)
            CreateColoredStar(color, size);
    }
}
