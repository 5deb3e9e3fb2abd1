namespace Gloamreach.Game.Presentation.Audio;

/// <summary>A player of sound that owns one stored volume and the channels beneath its node.</summary>
public abstract class VolumeOwner(PlayerSettingNames volumeSetting, MixerGroup group) : Behaviour
{
    const float Faintest = 0.0001f, LoudestDecibels = -1;

    /// <summary>In percent.</summary>
    public int currentVolume { get; private set; }

    public List<SoundSource> channels { get; } = [];

    /// <summary>Applies and stores a volume from 0 to 1.</summary>
    public void AdjustVolume(float percent)
    {
        ApplyVolume(percent);
        PlayerSettingsManager.RegisterValue(volumeSetting, currentVolume);
    }

    protected abstract void Join(GameplayEventSystem hub);

    protected sealed override void WhenCreated()
    {
        Node.GetAllInChildren(channels);
        ApplyVolume(PlayerSettingsManager.GetValue(volumeSetting) * 0.01f);
        Join(Hub.Gameplay);
    }

    void ApplyVolume(float percent)
    {
        var share = Math.Clamp(percent, Faintest, 1);

        // 0.53 is a hair under 53 percent as a float, and must not be stored as 52.
        currentVolume = Maths.FloorToInt(share * 100 + 0.001f);
        group.Decibels = Math.Clamp(20 * MathF.Log10(share), MixerGroup.Silent, LoudestDecibels);
    }
}
