/*
 * Puts one audio source under the control of its sound type: a setup method chooses the clip,
 * after which Play and Stop reach the source only while it has one.
 */
namespace Tovrask.Core.Audio;

/// <summary>Plays the source on its object for one type of sound.</summary>
public class AudioHandler : Component
{
    public required SoundType AudioType { get; init; }
    public AudioClip? DefaultClip { get; init; }

    private AudioSource Source => field ??= Get<AudioSource>();

    public virtual void Play()
    {
        if (Source.Clip is not null)
            Source.Play();
    }

    public void Stop()
    {
        if (Source.Clip is not null)
            Source.Stop();
    }

    public void SetupDefaultClip() => Source.Clip = DefaultClip;

    public void SetupConfig(AudioConfig config)
    {
        Source.Clip = config.AudioClip ?? DefaultClip;
        (Source.Loop, Source.Volume, Source.Pitch, Source.PlayOnAwake) = (config.Loop, config.Volume, config.Pitch, config.PlayOnAwake);
        // Comes last, so that the sound starts with the clip, loop, volume and pitch just set.
        if (config.PlayOnAwake)
            Play();
    }
}
