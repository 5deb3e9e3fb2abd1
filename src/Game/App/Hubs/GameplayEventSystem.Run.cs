using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Spawning;
using Gloamreach.Game.Run.Wildcards;

namespace Gloamreach.Game.App;

public sealed partial class GameplayEventSystem
{
    // The run
    public Signal OnLevelStart = new();
    public Signal OnPlayerExitedLevel = new();
    public Signal OnRequestSpawnerReset = new();
    public Signal OnSurvivorLevelOver = new();
    public Signal<WaveProgressInfo> OnWaveProgressUpdate = new();
    public Signal<int> OnNewLevelToBeGenerated = new();
    public Signal<Vector2> OnInfiniteGlobalReposition = new(); // the shift in x and z that every world position must follow

    // Loot and levels
    public Signal<float> OnHealthOrbPicked = new(); // percent of maximum life
    public Signal<int> OnXPOrbPicked = new();
    public Signal<int> OnXPAwarded = new();
    public Signal OnMagnetPicked = new();
    public Signal OnHeroShardPicked = new();
    public Signal<int> OnRubyGemPicked = new();
    public Signal OnBonusCardPicked = new();
    public Signal<TimedBuffEffect> OnTimedBuffItemPicked = new();
    public Signal<int> OnPlayerLevelUp = new();
    public Signal<int, bool> OnUIPlayerLevelUp = new(); // the level, and whether the offer is a bonus
    public Signal<WildCardData> OnWildcardSelected = new();
    public Signal OnLevelUpUIClosed = new();
    public Signal<int, int> OnCardSetActivated = new(); // index, level
    public Signal<Node> OnWildcardPressed = new();
}
