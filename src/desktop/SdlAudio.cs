/*
 * Plays the engine's mixer through an SDL audio stream. Open starts the audio system, opens the
 * default device and hands SDL a handle to the object; SDL then calls Feed on its own thread,
 * which finds the object through that handle, mixes and queues the samples. Open returns null
 * after telling why when there is no device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zunelo.Platform;
using static SDL.SDL3;

namespace Zunelo.Desktop;

/// <summary>Feeds the engine's mixer to the default sound device; without a device the game plays silently.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private readonly AudioMixer mixer;
    /// <summary>
    /// Keeps the object alive and gives native code a stable value to find it by.
    /// </summary>
    private readonly GCHandle self;
    private SDL_AudioStream* stream;
    /// <summary>
    /// Reused between calls and grown on demand, so steady playback allocates nothing here.
    /// </summary>
    private float[] buffer = new float[4096];

    private SdlAudio(AudioMixer mixer)
    {
        this.mixer = mixer;
        self = GCHandle.Alloc(this);
    }

    public static SdlAudio? Open(AudioMixer mixer, Action<string> tell)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            tell($"no sound device, so the game plays silently ({SDL_GetError()}).");
            return null;
        }
        var audio = new SdlAudio(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        audio.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(audio.self));
        if (audio.stream == null)
        {
            tell($"no sound device, so the game plays silently ({SDL_GetError()}).");
            audio.Dispose();
            return null;
        }
        // SDL opens the device paused; without this Feed would not be called.
        SDL_ResumeAudioStreamDevice(audio.stream);
        return audio;
    }

    public void Dispose()
    {
        // The stream goes first, which ends the callbacks; a handle freed earlier could still be
        // looked up by Feed.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        if (self.IsAllocated)
            self.Free();
    }

    // Runs on the sound device's thread whenever it needs more samples.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr user, SDL_AudioStream* target, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(user).Target is not SdlAudio audio)
            return;
        // Rounds down to whole frames, as a partial one would shift the channels. With two
        // channels, 1030 bytes are 257 floats, cut to 256.
        var floats = additional / sizeof(float) / AudioMixer.Channels * AudioMixer.Channels;
        if (audio.buffer.Length < floats)
            audio.buffer = new float[floats];
        var span = audio.buffer.AsSpan(0, floats);
        audio.mixer.Mix(span);
        fixed (float* samples = span)
            SDL_PutAudioStreamData(target, (IntPtr)samples, floats * sizeof(float));
    }
}
