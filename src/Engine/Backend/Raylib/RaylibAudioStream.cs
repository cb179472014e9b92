using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>
/// A Raylib audio stream of 16-bit samples that the mixer fills through a callback on its own
/// thread; each stream has its own callback, kept alive here for as long as the stream.
/// </summary>
internal sealed unsafe class RaylibAudioStream : IAudioStream
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void StreamCallback(void* buffer, uint frames);

    private readonly AudioFill fill;
    private readonly int channels;
    private readonly StreamCallback callback;
    private AudioStream stream;
    private bool closed;
    private bool fillFailed;

    public RaylibAudioStream(int sampleRate, int channels, AudioFill fill)
    {
        this.fill = fill;
        this.channels = channels;
        callback = Pull;
        stream = RL.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        RL.SetAudioStreamCallback(stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(callback));
    }

    public bool IsValid => RL.IsAudioStreamValid(stream);

    /// <remarks>Runs on the mixer's thread, called from native code: a fault must not escape, so it plays silence instead.</remarks>
    private void Pull(void* buffer, uint frames)
    {
        var samples = new Span<short>(buffer, (int)frames * channels);
        try { fill(samples); }
        catch (Exception e)
        {
            samples.Clear();
            // Reported once: the mixer asks many times a second.
            if (fillFailed) return;
            fillFailed = true;
            Log.Error("The audio stream's fill failed; it plays silence", e);
        }
    }

    public void Play()
    {
        if (closed) return;
        if (RL.IsAudioStreamPlaying(stream)) return;
        RL.PlayAudioStream(stream);
    }

    public void Pause()
    {
        if (!closed) RL.PauseAudioStream(stream);
    }

    public void SetVolume(float volume)
    {
        if (!closed) RL.SetAudioStreamVolume(stream, Math.Clamp(volume, 0, 1));
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        RL.StopAudioStream(stream);
        RL.UnloadAudioStream(stream);
        GC.KeepAlive(callback);
    }
}
