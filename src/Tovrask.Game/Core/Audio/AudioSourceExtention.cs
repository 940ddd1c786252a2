/*
 * Draws a random pitch, volume or clip, writes it straight to the given source and returns that
 * same source, so that several calls can be chained and end in Play.
 */
namespace Tovrask.Core.Audio;

/// <summary>Variety for a source, chained before it plays.</summary>
public static class AudioSourceExtention
{
    public static AudioSource RandomPitch(this AudioSource source, float min, float max)
    {
        source.Pitch = Chance.Range(min, max);
        return source;
    }

    public static AudioSource RandomVolume(this AudioSource source, float min, float max)
    {
        source.Volume = Chance.Range(min, max);
        return source;
    }

    public static AudioSource RandomClip(this AudioSource source, IReadOnlyList<AudioClip> clips)
    {
        source.Clip = Chance.Pick(clips);
        return source;
    }
}
