using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Presentation.Cameras;
using Gloamreach.Game.Tools.Dps;

namespace Gloamreach.Game.Tools.Practice;

/// <summary>Runs the practice arena: no waves, one group of dummies at a time, and a meter on the damage they take.</summary>
public sealed class DebugSpawnManager : Behaviour
{
    public EnemySpawnConfig _config = new();
    public List<Node?> _spawnGroup = [];
    public int currentWaveIndex;
    public GameMode currentGameMode;

    int _spawnGroupIndex;

    public DebugDpsMonitor Monitor { get; } = new();

    Node? CurrentGroup => _spawnGroup.ElementAtOrDefault(_spawnGroupIndex);

    public void StopSpawner() => StartRoutine(DelayStopSpawner());

    public void CycleSpawnGroup()
    {
        if (_spawnGroup.Count == 0)
            return;

        CurrentGroup?.Active = false;
        _spawnGroupIndex = (_spawnGroupIndex + 1) % _spawnGroup.Count;
        if (CurrentGroup is not { } group)
            return;

        group.Active = true;
        foreach (var dummy in group.GetAllInChildren<EnemyEntity>())
            dummy.Setup(new EnemySpawnManager.EnemyInit(dummy.EntityParams, currentWaveIndex, currentGameMode, _config));
    }

    public void ClearActiveEnemies()
    {
        if (CurrentGroup is not { } group)
            return;

        group.Active = false;
        Monitor.ResetMonitor();
    }

    protected override void WhenCreated() => Listen(CameraController.onIntroFinished, StopSpawner);

    protected override void WhenEnabled() => Monitor.SetActive(true);

    protected override void WhenDisabled() => Monitor.SetActive(false);

    // The waves start on the same event, and may do so after this listener.
    static IEnumerator<Wait> DelayStopSpawner()
    {
        yield return Wait.Frame;
        EnemySpawnManager.TestPauseSpawner();
    }
}
