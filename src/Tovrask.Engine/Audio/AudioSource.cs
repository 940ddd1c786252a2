namespace Tovrask.Engine.Audio;

/// <summary>Sounds whose loudness is balanced together.</summary>
public sealed record AudioMixerGroup(string Name, float Volume = 1);

/// <summary>Plays one clip at a time, and any number of one-shots over it. It falls silent when it is switched off.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>Heard from the next <see cref="Play"/> on.</summary>
    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? MixerGroup { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>2 is twice as fast and an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Also true while it waits out a delay. One-shots do not count.</summary>
    public bool IsPlaying => _voice is { IsOver: false };

    /// <summary>Seconds into the clip; it wraps when the clip loops.</summary>
    public float Time => IsPlaying ? (float)_voice!.Time : 0;

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        _voice?.Stop();
        _voice = Clip is null || !IsRunning ? null : App.Current.Audio.Start(new Voice(this, Clip) { Delay = seconds });
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsRunning)
            App.Current.Audio.Start(new Voice(this, clip) { IsOneShot = true, VolumeScale = volumeScale });
    }

    public void Stop() => App.Current.Audio.StopAll(this);

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();
}
