using Gloamreach.Assets.Abilities;
using Gloamreach.Assets.Arenas;
using Gloamreach.Assets.Champions;
using Gloamreach.Assets.Content;
using Gloamreach.Assets.Enemies;
using Gloamreach.Assets.Hazards;
using Gloamreach.Assets.Screens.App;
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Assets.Screens.Talents;
using Gloamreach.Assets.Texts;

namespace Gloamreach.Assets;

/// <summary>Everything authored, registered with the engine. Nothing is built until it is asked for.</summary>
public static class GameAssets
{
    /// <summary>The slow, one-time part of <see cref="Register"/> and of the first painting. Any thread may call it.</summary>
    public static void WarmUp() => Parallel.Invoke(() => _ = ContentIndex.Entries, () => Skia.Flat(Color.White).Dispose());

    /// <summary>Paints the title's ground for a window of that size, on the calling thread, for the title to take.</summary>
    public static void PaintTitleAhead(Vector2 window) => Art.Ground.Picture!.PaintAheadToCover(window);

    public static void Register()
    {
        ContentLibrary.Register();
        Translations.Register();
        Notices.Register();
        Bestiary.Register();
        ItemWidgets.Register();
        ArenaPreviews.Register();
        Roster.Register();
        AbilityTemplates.Register();
        TalentScreen.Register();
        ArenaLibrary.Register();
        HazardSets.Register();

        Scenes.Define(SceneIndex.Boot, "Boot", BootScenes.Boot);
        Scenes.Define(SceneIndex.SignIn, "SignIn", BootScenes.SignIn);
        Scenes.Define(SceneIndex.Menu, "MainMenu", MenuScene.Author);
        Scenes.Define(SceneIndex.Arena, "Arena", ArenaScene.Author);
    }
}
