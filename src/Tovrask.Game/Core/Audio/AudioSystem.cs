using Tovrask.Core.Saves;

namespace Tovrask.Core.Audio;

public enum SoundType
{
    None,
    Music,
    BackgroundNoise,
    UI,
}

/// <summary>How the source of one sound type is set up. Without a clip it takes its handler's default.</summary>
public sealed record AudioConfig(SoundType SoundType, AudioClip? AudioClip, bool Loop, bool PlayOnAwake, float Volume, float Pitch);

/// <summary>One lasting source for each type of sound, switched by the player's settings.</summary>
public sealed class AudioSystem : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    private readonly Dictionary<SoundType, AudioHandler> _audioDictionary = [];

    public void Play(SoundType soundType)
    {
        if (_audioDictionary.TryGetValue(soundType, out var handler) && IsSwitchedOn(soundType))
            handler.Play();
    }

    public void Stop(SoundType soundType) => _audioDictionary.GetValueOrDefault(soundType)?.Stop();

    public void SetupAudio(IEnumerable<AudioConfig> configs)
    {
        foreach (var handler in _audioDictionary.Values)
            handler.Stop();

        foreach (var config in configs)
        {
            if (_audioDictionary.TryGetValue(config.SoundType, out var handler))
                handler.SetupConfig(config);
            else
                Log.Error($"Can`t find {nameof(AudioHandler)} type of {config.SoundType}");
        }
    }

    protected override void OnCreate()
    {
        foreach (var handler in Owner.FindAllInChildren<AudioHandler>())
        {
            if (_audioDictionary.TryAdd(handler.AudioType, handler))
                continue;

            Log.Error($"Duplicate {nameof(AudioHandler)} type of {handler.AudioType} found, delete it");
            return;
        }
    }

    private bool IsSwitchedOn(SoundType soundType) => soundType switch
    {
        SoundType.UI => _dataLoader.Snapshot.GameSettingsData.IsSound,
        SoundType.Music => _dataLoader.Snapshot.GameSettingsData.IsMusic,
        _ => true,
    };
}

/// <summary>Starts the music channel, which unlike a <see cref="MusicPlayer"/> stays silent for a player who has music off.</summary>
public sealed class BackgroundMusic : Component
{
    [Inject] private readonly AudioSystem _audioSystem = null!;

    protected override void OnStart() => _audioSystem.Play(SoundType.Music);
}
