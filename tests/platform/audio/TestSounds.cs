using System.Runtime.CompilerServices;

namespace Zunelo.Tests.Platform.Audio;

/// <summary>Made-up clips whose samples say where they are, and the fixtures beside these tests.</summary>
internal static class TestSounds
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>A mono clip holding one level throughout, so a mix can be read as a sum of levels.</summary>
    public static AudioClip Level(string name, float level, double seconds) =>
        AudioClip.FromSamples(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray());

    /// <summary>A mono clip whose sample at t seconds is <see cref="PerSecond"/> times t, so the output shows the play position.</summary>
    public static AudioClip Ramp(string name, double seconds) =>
        AudioClip.FromSamples(name, Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(PerSecond * i / Rate)).ToArray());

    public const double PerSecond = 0.4;

    /// <summary>The left sample of the frame at this time.</summary>
    public static float At(this AudioCapture capture, double seconds) => capture.Samples[(int)(seconds * Rate) * 2];

    public static string Fixture(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, name);

    public static (AudioMixer Mixer, AudioCapture Capture) Device()
    {
        var mixer = new AudioMixer();
        var capture = new AudioCapture();
        capture.Start(mixer);
        return (mixer, capture);
    }

    public static AudioSource Source(this AudioMixer mixer, AudioClip clip, float volume = 1, bool loop = false) =>
        new(mixer) { Clip = clip, Volume = volume, Loop = loop };
}
