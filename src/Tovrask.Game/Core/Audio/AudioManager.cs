using Tovrask.Core.Toolkit;

namespace Tovrask.Core.Audio;

public static class AudioManagerConfig
{
    public const int AudioChannelAmount = 16;
}

/// <summary>Plays sounds on a pool of channels, whatever the player's settings. When all are busy, a further sound is dropped.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const string LogPrefix = "Audio Manager: ";

    private readonly List<AudioSourceHelper> _audioChannels = [];

    /// <summary>A manager that was made on demand has none, and knows no sound by name.</summary>
    public SoundLibrary? SoundLibrary { get; init; }

    public bool Logs { get; init; }

    public static void PlaySound(string soundName, float delay = 0)
    {
        if (Instance.SoundLibrary?.Find(soundName) is { } sound)
            PlaySound(sound, delay);
        else if (Instance.Logs)
            Log.Warn($"{LogPrefix}Couldn't find sound with name {soundName}.");
    }

    public static void PlaySound(Sound? sound, float delay = 0)
    {
        if (sound is not { AudioClips.Count: > 0 } || Instance._audioChannels.Find(static channel => !channel.IsBusy) is not { } idle)
            return;

        var clip = idle.Play(sound, delay);
        if (Instance.Logs)
            Log.Info(LogPrefix + clip.Name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var number = 1; number <= AudioManagerConfig.AudioChannelAmount; number++)
        {
            var channel = Owner.AddChild($"Audio Channel {number}");
            channel.Add(new AudioSource());
            _audioChannels.Add(channel.Add(new AudioSourceHelper()));
        }
    }
}

/// <summary>One channel of the pool. A looping sound draws a new clip and pitch for every pass.</summary>
public sealed class AudioSourceHelper : Component
{
    private AudioSource _audioSource = null!;
    private Sound? _sound;
    private float _previousPlaybackTime;

    public bool IsBusy => _audioSource.IsPlaying;

    /// <summary>Returns the clip that was drawn.</summary>
    public AudioClip Play(Sound sound, float delay)
    {
        (_sound, _previousPlaybackTime) = (sound, 0);
        (_audioSource.MixerGroup, _audioSource.Volume, _audioSource.Loop) = (sound.MixerGroup, sound.Volume, sound.Loop);
        (_audioSource.Pitch, _audioSource.Clip) = (sound.DrawPitch(), sound.DrawClip());
        _audioSource.PlayDelayed(delay);
        return _audioSource.Clip;
    }

    protected override void OnCreate() => _audioSource = Get<AudioSource>();

    protected override void OnFrame()
    {
        if (_sound is { Loop: true } && IsBusy && _audioSource.Time < _previousPlaybackTime)
            BeginNextPass(_sound);

        _previousPlaybackTime = _audioSource.Time;
    }

    private void BeginNextPass(Sound sound)
    {
        var previous = _audioSource.Clip;
        (_audioSource.Pitch, _audioSource.Clip) = (sound.DrawPitch(), sound.DrawClip());

        // The same clip has come round by itself; starting it again would make the music stutter.
        if (_audioSource.Clip != previous)
            _audioSource.Play();
    }
}

public sealed class MusicPlayer : Component
{
    public required Sound Music { get; init; }

    protected override void OnStart() => AudioManager.PlaySound(Music);
}
