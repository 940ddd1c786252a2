namespace Tovrask.Engine.Audio;

/// <summary>One playing of a clip.</summary>
public sealed class Voice(AudioSource source, AudioClip clip)
{
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float Volume => Source.Volume * VolumeScale * (Source.MixerGroup?.Volume ?? 1);
    public float Pitch => Math.Max(Source.Pitch, 0);
    public bool Loops => Source.Loop && !IsOneShot;

    internal bool IsOneShot { get; init; }
    internal float VolumeScale { get; init; } = 1;
    internal float Delay { get; set; }
    internal double Time { get; private set; }
    internal bool WasStopped { get; private set; }
    internal bool WasHandedOver { get; set; }
    internal bool IsOver => WasStopped || Time >= Clip.Length;

    internal void Stop() => WasStopped = true;

    internal void Advance(float seconds)
    {
        if (Delay > 0)
        {
            Delay -= seconds;
            return;
        }

        Time += seconds * Pitch;
        if (Loops)
            Time %= Clip.Length;
    }
}

/// <summary>What is playing. It keeps real time by the frame clock, so the game behaves the same with and without a device.</summary>
public sealed class AudioWorld
{
    // Room from the start for a busy moment, or the list would grow by doubling as the sounds come, in the middle of play.
    private readonly List<Voice> _voices = new(32);

    /// <summary>Raised when a sound is asked for, even one with a delay.</summary>
    public event Action<Voice>? Started;

    public IReadOnlyList<Voice> Voices => _voices;

    internal Voice Start(Voice voice)
    {
        _voices.Add(voice);
        Started?.Invoke(voice);
        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
                voice.Stop();
        }
    }

    internal void Advance(float seconds)
    {
        foreach (var voice in _voices)
            voice.Advance(seconds);

        _voices.RemoveAll(static voice => voice.IsOver);
    }
}
