namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Picks among several takes of a sound, never the same one twice running.</summary>
public static class RoundRobin
{
    public static SoundClip? Pick(SoundClip[] clips, ref int lastIndex)
    {
        if (clips.Length < 2)
            return clips.Length == 0 ? null : clips[0];

        lastIndex = (lastIndex + Dice.Cosmetic.Next(1, clips.Length)) % clips.Length;
        return clips[lastIndex];
    }

    public static void Play(SoundClip[] clips, ref int lastIndex) => Sounds.Play(Pick(clips, ref lastIndex));
}
