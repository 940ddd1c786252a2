namespace Tovrask.Core.Audio;

/// <summary>A named sound: clips to choose from, and how they are played.</summary>
public sealed class Sound(string name)
{
    public string Name { get; } = name;
    public AudioMixerGroup? MixerGroup { get; init; }
    public float Volume { get; init; } = 0.5f;
    public float Pitch { get; init; } = 1;

    /// <summary>How far the pitch may stray either way.</summary>
    public float PitchOffset { get; init; }

    public bool Loop { get; init; }

    /// <summary>Never the same clip twice in a row, on whichever channels.</summary>
    public bool NeverRepeat { get; init; } = true;

    public required IReadOnlyList<AudioClip> AudioClips { get; init; }
    public int LastClipIndex { get; private set; } = -1;

    public static void PrintAll(IEnumerable<Sound> sounds)
    {
        foreach (var sound in sounds)
            sound.PrintAll();
    }

    public void PrintAll()
    {
        foreach (var setting in (float[])[Volume, Pitch, PitchOffset])
            Log.Info(FormattableString.Invariant($"{setting}"));

        foreach (var clip in AudioClips)
            Log.Info(clip.Name);
    }

    internal float DrawPitch() => PitchOffset == 0 ? Pitch : Chance.Range(Pitch - PitchOffset, Pitch + PitchOffset);

    internal AudioClip DrawClip()
    {
        if (AudioClips.Count == 1)
            return AudioClips[0];

        if (!NeverRepeat)
            return Chance.Pick(AudioClips);

        int index;
        do
            index = Chance.Range(0, AudioClips.Count);
        while (index == LastClipIndex);

        return AudioClips[LastClipIndex = index];
    }
}

/// <summary>The sounds that can be played by name.</summary>
public sealed record SoundLibrary(IReadOnlyList<Sound> Sounds)
{
    public Sound? Find(string name)
    {
        for (var i = 0; i < Sounds.Count; i++)
        {
            if (Sounds[i].Name == name)
                return Sounds[i];
        }

        return null;
    }
}
