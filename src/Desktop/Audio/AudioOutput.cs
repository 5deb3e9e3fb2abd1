using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gloamreach.Desktop.Audio;

/// <summary>Feeds the mixer's sum to the sound device. Without a device the game runs on in silence.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    const int Channels = 2;
    const long StallMilliseconds = 3000;

    static long lastPulledAt;

    AudioStream stream;

    public AudioOutput() => Open();

    /// <summary>
    /// Call once a frame: a device that has stopped asking for samples was unplugged, so the default one is opened.
    /// </summary>
    public void Update()
    {
        if (!Mixer.HasDevice || Environment.TickCount64 - Volatile.Read(ref lastPulledAt) < StallMilliseconds)
            return;

        Dispose();
        Open();
        Mixer.NotifyDeviceChanged();
    }

    public void Dispose()
    {
        if (!Mixer.HasDevice)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        Mixer.HasDevice = false;
    }

    void Open()
    {
        // A missing device is told once, below, rather than by every layer beneath.
        QuietAlsa.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device was found: playing in silence.");
            return;
        }

        lastPulledAt = Environment.TickCount64;
        Mixer.HasDevice = true;
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, sizeof(float) * 8, Channels);
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* buffer, uint frames)
    {
        Mixer.Mix(new Span<float>(buffer, (int)frames * Channels));
        Volatile.Write(ref lastPulledAt, Environment.TickCount64);
    }
}
