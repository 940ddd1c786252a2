/*
 * Builds the audio object: the manager with its library of named sounds, the audio system, the
 * background music and a child channel for each of three sound types. Library sounds are described
 * by name, clips, volume and pitch offset, while each channel owns an audio source. Music has a
 * mixer group to itself, and everything else goes through Effects, so the two can be balanced
 * apart.
 */
using Tovrask.Core.Audio;

namespace Tovrask.Content.Sounds;

/// <summary>The game's sound, on the project object so that it is there first and the music plays on through scene changes.</summary>
public static class AudioObject
{
    /// <summary>
    /// Shared by the library's "ButtonClick" and the UI channel, so that a click has the same
    /// volume setting by either way.
    /// </summary>
    private const float ClickVolume = 0.35f;

    private static readonly AudioMixerGroup Effects = new("Effects");
    private static readonly AudioMixerGroup Music = new("Music", Volume: 0.4f);

    public static SceneObject Build()
    {
        var audio = new SceneObject("Audio");
        audio.Add(new AudioManager { SoundLibrary = Library() });
        audio.Add(new AudioSystem());
        audio.Add(new BackgroundMusic());
        AddHandler(audio, SoundType.Music, new AudioSource { Clip = Clips.Music, MixerGroup = Music, Volume = 0.5f, Loop = true });
        // Has no clip of its own, so its handler's DefaultClip is null as well.
        AddHandler(audio, SoundType.BackgroundNoise, new AudioSource { MixerGroup = Effects, Loop = true });
        AddHandler(audio, SoundType.UI, new AudioSource { Clip = Clips.Click, MixerGroup = Effects, Volume = ClickVolume });
        return audio;
    }

    private static SoundLibrary Library() => new(
    [
        Named("PlayerFootstep", volume: 0.16f, pitchOffset: 0.08f, Clips.Steps),
        Named("PlayerJump", volume: 0.25f, pitchOffset: 0.05f, Clips.Jump),
        Named("PlayerDeath", volume: 0.45f, pitchOffset: 0, Clips.Death),
        Named("CheckpointReached", volume: 0.4f, pitchOffset: 0, Clips.Checkpoint),
        Named("ButtonClick", ClickVolume, pitchOffset: 0.04f, Clips.Click),
        Named("CoinPickup", volume: 0.3f, pitchOffset: 0.03f, Clips.Coin),
        Named("ItemPickup", volume: 0.4f, pitchOffset: 0, Clips.Pickup),
        Named("EggHatch", volume: 0.5f, pitchOffset: 0, Clips.Hatch),
        Named("Trophy", volume: 0.45f, pitchOffset: 0, Clips.Trophy),
    ]);

    private static Sound Named(string name, float volume, float pitchOffset, params AudioClip[] clips) =>
        new(name) { AudioClips = clips, MixerGroup = Effects, Volume = volume, PitchOffset = pitchOffset };

    /// <summary>
    /// Gives each source a child of its own, named "MusicChannel" for example. The source is added
    /// first because the handler is told only its type and clip, not which source it works with.
    /// </summary>
    private static void AddHandler(SceneObject audio, SoundType type, AudioSource source)
    {
        var handler = audio.AddChild($"{type}Channel");
        handler.Add(source);
        handler.Add(new AudioHandler { AudioType = type, DefaultClip = source.Clip });
    }
}
