namespace Tovrask.Content.Sounds;

/// <summary>
/// Lays tones and noises over each other. Times are seconds and pitches hertz. Everything swells from silence and
/// dies away to it, and in a loop what runs over the end comes round to the start, so nothing clicks.
/// </summary>
public sealed class Synth
{
    private const int Rate = AudioClip.SampleRate;
    private const float Peak = 0.85f;
    private const float SharpAttack = 0.002f;
    private const int FadeOutSamples = Rate / 50;

    private readonly float[] _samples;
    private readonly bool _loops;
    private readonly Random _noise;

    private Synth(float[] samples, bool loops, int seed) => (_samples, _loops, _noise) = (samples, loops, new Random(seed));

    public static AudioClip Clip(string name, float length, Action<Synth> play) => Record(name, length, loops: false, play);

    public static AudioClip Loop(string name, float length, Action<Synth> play) => Record(name, length, loops: true, play);

    /// <summary>The pitch so many semitones from middle C.</summary>
    public static float Note(int semitones) => 261.626f * MathF.Pow(2, semitones / 12f);

    /// <summary>Glides from one pitch to another. <paramref name="brightness"/> from 0 to 1 adds overtones.</summary>
    public Synth Tone(float at, float length, float from, float to, float gain, float brightness = 0, float attack = SharpAttack)
    {
        var (phase, step, glide) = (0.0, (double)from / Rate, Math.Pow(to / from, 1.0 / (length * Rate)));
        return Add(at, length, gain, attack, () =>
        {
            phase = (phase + (step *= glide)) % 1;
            var angle = (float)phase * MathF.Tau;
            return MathF.Sin(brightness > 0 ? angle + 2 * brightness * MathF.Sin(angle) : angle);
        });
    }

    /// <summary>Noise in a band whose middle glides from one pitch to another.</summary>
    public Synth Noise(float at, float length, float from, float to, float gain, float attack = SharpAttack)
    {
        var (low, band) = (0f, 0f);
        var (tuning, glide) = (MathF.Tau * from / Rate, MathF.Pow(to / from, 1 / (length * Rate)));
        return Add(at, length, gain, attack, () =>
        {
            // A state-variable filter, which is stable while its tuning stays below 1. Narrow bands are made up in level.
            var f = MathF.Min(tuning *= glide, 0.95f);
            low += f * band;
            band += f * (_noise.NextSingle() * 2 - 1 - low - band);
            return band / MathF.Sqrt(f);
        });
    }

    public Synth Bell(float at, float length, int note, float gain) =>
        Steady(at, length, Note(note), gain).Steady(at, length / 2, Note(note) * 2, gain / 3).Steady(at, length / 4, Note(note) * 3, gain / 6);

    /// <summary>A wooden bar under a soft mallet.</summary>
    public Synth Mallet(float at, float length, int note, float gain) =>
        Steady(at, length, Note(note), gain, attack: 0.004f).Steady(at, length / 6, Note(note) * 4, gain / 6);

    public Synth Steady(float at, float length, float pitch, float gain, float brightness = 0, float attack = SharpAttack) =>
        Tone(at, length, pitch, pitch, gain, brightness, attack);

    /// <summary>Bells, one after another.</summary>
    public Synth Chime(float at, float gap, float length, float gain, params ReadOnlySpan<int> notes)
    {
        for (var i = 0; i < notes.Length; i++)
            Bell(at + i * gap, length, notes[i], gain);

        return this;
    }

    /// <summary>Falling bits, which thin out and grow quieter.</summary>
    public Synth Rubble(float at, float length, int count, float pitch, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var (late, own) = (MathF.Pow(_noise.NextSingle(), 1.6f), pitch * MathF.Pow(2, _noise.NextSingle() * 2 - 1));
            Noise(at + late * length, 0.06f, own * 2, own, gain * (1 - 0.85f * late));
            Tone(at + late * length, 0.05f, own / 2, own / 3, gain * (1 - late) / 2);
        }

        return this;
    }

    /// <summary>Overdrives what is there so far, which makes a low thump heard on small speakers.</summary>
    public Synth Crunch(float drive)
    {
        foreach (ref var sample in _samples.AsSpan())
            sample = MathF.Tanh(sample * drive);

        return this;
    }

    public Synth Echo(float delay, float gain)
    {
        var dry = (float[])_samples.Clone();
        for (var (lag, level) = ((int)(delay * Rate), gain); level > 0.03f; lag += (int)(delay * Rate), level *= gain)
        {
            for (var i = 0; i < dry.Length; i++)
                Mix(i + lag, dry[i] * level);
        }

        return this;
    }

    private static AudioClip Record(string name, float length, bool loops, Action<Synth> play) => new(name, length, samples =>
    {
        play(new Synth(samples, loops, seed: name.Sum(letter => letter)));
        var scale = Peak / samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= loops ? scale : scale * Math.Min((samples.Length - 1f - i) / FadeOutSamples, 1);
    });

    private Synth Add(float at, float length, float gain, float attack, Func<float> next)
    {
        var (first, count, rise) = ((int)(at * Rate), (int)(length * Rate), attack * Rate);
        for (var i = 0; i < count; i++)
        {
            var left = 1 - Math.Max(i - rise, 0) / (count - rise);
            Mix(first + i, next() * gain * Math.Min(i / rise, 1) * left * left * left);
        }

        return this;
    }

    private void Mix(int index, float value)
    {
        if (_loops || index < _samples.Length)
            _samples[index % _samples.Length] += value;
    }
}
