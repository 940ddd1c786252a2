namespace Tovrask.Engine.Audio;

/// <summary>A mono sound whose samples are made only when a device asks for them, so a silent game never pays for them.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    /// <summary><paramref name="synthesise"/> fills a silent buffer of the clip's length, on any thread.</summary>
    public AudioClip(string name, float length, Action<float[]> synthesise)
    {
        (Name, Length) = (name, length);
        _samples = new Lazy<float[]>(() =>
        {
            var samples = new float[Math.Max((int)Math.Round((double)length * SampleRate), 1)];
            synthesise(samples);
            return samples;
        });
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether <see cref="GetSamples"/> would return without work.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>From -1 to 1.</summary>
    public ReadOnlySpan<float> GetSamples() => _samples.Value;

    /// <summary>Starts making the samples in the background.</summary>
    public void Prepare()
    {
        if (!IsReady)
            Task.Run(() => _samples.Value);
    }

    public override string ToString() => Name;
}
