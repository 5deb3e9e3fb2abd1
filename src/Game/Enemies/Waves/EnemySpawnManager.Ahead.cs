namespace Gloamreach.Game.Enemies.Waves;

public sealed partial class EnemySpawnManager
{
    /// <summary>
    /// The first wave's crowd, made before the run is set up, under its loading black, as the frame that sets it up is the
    /// first that the player sees; <see cref="SetData"/> then finds it made. Gives the compiling of the wave's kinds.
    /// </summary>
    public static async Task<Task> PrepareAhead(CampaignAsset campaign)
    {
        // The row that the opening wave is loaded from once the run's state is reset.
        if (await WaveCache.Load(campaign, await RegularTable(campaign), _ => 0) is not { } wave)
            return Task.CompletedTask;

        PrepareFirstWave(wave);
        return Occasions.FightWarming.Compile([], KindsOf(wave));
    }
}
