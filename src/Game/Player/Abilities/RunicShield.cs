/*
 * Keeps the runes in spawnedShields, where AddShield appends one and DestroyShield takes off the
 * newest when OnPlayerShieldDamage fires. Both end in Rearrange, which spreads the ring evenly
 * again. New runes come from the timer in Act, or at once when Configure sees a new level, and
 * AddShield holds them to maxShield.
 */
namespace Gloamreach.Game.Player.Abilities;

/// <summary>A ring of runes, each of which takes one hit for the champion and in time comes back.</summary>
public sealed class RunicShield : AbilityBehaviour
{
    const int MostShields = 4;
    const float UltimateInterval = 10;

    public float timeToNextShield = 15, shieldDistance = 1;
    public Node startPref = null!, shieldPref = null!, destroyPref = null!, pivotPoint = null!;
    public SoundClip[] sfx_break = [];

    readonly List<Node> spawnedShields = [];
    int configuredLevel;
    float timer;

    public int Shields => spawnedShields.Count;

    public int maxShield => Math.Min(currentLevel, MostShields);

    protected override Action<bool> PauseHandler => PauseShields;

    public void PauseShields(bool state) => isPaused = state;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Listen(Hub.Gameplay.OnPlayerShieldDamage, DestroyShield);
    }

    protected override void Configure()
    {
        // Configure also runs when other statistics change. Without this test each such change
        // would grant a free rune.
        if (currentLevel != configuredLevel)
            AddShield();
        configuredLevel = currentLevel;
    }

    protected override void Act()
    {
        timer += Clock.Delta;
        if (timer <= (IsUltimate ? UltimateInterval : timeToNextShield))
            return;

        // The timer starts over even if the ring is full and AddShield then adds nothing.
        timer = 0;
        AddShield();
    }

    void AddShield()
    {
        if (Shields >= maxShield)
            return;

        Hub.Gameplay.OnPlayerGainedShield.Invoke();
        spawnedShields.Add(shieldPref.Copy(pivotPoint));
        Rearrange();
    }

    void DestroyShield()
    {
        // With no rune left the event is ignored, and the timer keeps its progress.
        if (spawnedShields is not [.., var newest])
            return;

        destroyPref.Copy(newest.Position, newest.Rotation).Destroy(1);
        Sounds.Play(sfx_break);
        spawnedShields.Remove(newest);
        newest.Destroy();
        Rearrange();
        // Losing a rune restarts the wait, so frequent hits put off the next one.
        timer = 0;
    }

    void Rearrange()
    {
        for (var i = 0; i < Shields; i++)
        {
            // Three runes stand at headings 0, 120 and 240.
            var (shield, heading) = (spawnedShields[i], 360f / Shields * i);
            shield.LocalPosition = Vector3.FromHeading(heading) * shieldDistance;
            shield.LocalRotation = Quaternion.FromHeading(heading);
            startPref.Copy(shield.Position, shield.Rotation, pivotPoint).Destroy(2);
        }
    }
}
