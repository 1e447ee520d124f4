namespace Zunelo.Platform;

/// <summary>A sound source on a scene object: it plays one clip at a time at a volume, and stops when the object goes.</summary>
public sealed class AudioPlayer : Component
{
    private AudioSource? source;

    public AudioSource Source => source ??= new AudioSource(Engine.Current.Audio);

    public AudioClip? Clip { get => Source.Clip; set => Source.Clip = value; }

    public float Volume { get => Source.Volume; set => Source.Volume = value; }

    public bool Loop { get => Source.Loop; set => Source.Loop = value; }

    public bool IsPlaying => source?.IsPlaying ?? false;

    public double Time { get => Source.Time; set => Source.Time = value; }

    public void Play() => Source.Play();

    public void PlayDelayed(float seconds) => Source.PlayDelayed(seconds);

    public void Pause() => Source.Pause();

    public void UnPause() => Source.UnPause();

    public void Stop() => source?.Stop();

    protected override void OnDestroy()
    {
        source?.Dispose();
        source = null;
    }
}
