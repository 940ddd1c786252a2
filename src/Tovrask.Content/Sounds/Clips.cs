/*
 * Renders each sound once, when the class is initialised, by chaining layers onto a Synth, which
 * then scales the whole clip to one peak. Layers add up, so their order matters chiefly around
 * Crunch and Echo: these work on what is there so far, and whatever is chained after them stays
 * untouched. Takes runs one recipe at several sizes, and the bike loops share the bed of noise
 * from Tyres. Noise is seeded from the letters of the clip's name, so a clip comes out the same in
 * each run, and renaming it can change its grain.
 */
namespace Tovrask.Content.Sounds;

/// <summary>Every sound in the game. All peak at the same level; the sources that play them set the balance.</summary>
public static class Clips
{
    /// <summary>
    /// Four takes spread the size evenly from 0.82 to 1.22, about 0.82, 0.95, 1.09 and 1.22, so the
    /// thump starts between 164 and 244 Hz but lands on 45 in each. The count must be at least 2,
    /// as Takes divides by count - 1.
    /// </summary>
    public static AudioClip[] Punches { get; } = Takes("Punch", 4, 0.26f, (synth, size) => synth
        .Tone(0, 0.2f, 200 * size, 45, 1)
        .Noise(0, 0.09f, 2400 * size, 500, 0.9f)
        .Noise(0, 0.2f, 500 * size, 160, 0.6f)
        .Crunch(1.8f)
        .Rubble(0.04f, 0.13f, 4, 1100 * size, 0.16f));

    /// <summary>
    /// The two faint steady tones come after Crunch, so they ring clean over the driven thump
    /// instead of being distorted with it.
    /// </summary>
    public static AudioClip[] BagHits { get; } = Takes("BagHit", 3, 0.3f, (synth, size) => synth
        .Tone(0, 0.26f, 150 * size, 55, 1, brightness: 0.2f)
        .Noise(0, 0.06f, 1300 * size, 400, 0.8f)
        .Crunch(1.5f)
        .Steady(0.07f, 0.1f, 2900 * size, 0.03f)
        .Steady(0.12f, 0.12f, 3700 * size, 0.02f));

    /// <summary>
    /// Crunch is last here, so the rubble is driven too and fuses with the blast. The last bit can
    /// start at 0.96 s and lasts 0.06 s, which still fits in the 1.1 s.
    /// </summary>
    public static AudioClip[] WallBreaks { get; } = Takes("WallBreak", 3, 1.1f, (synth, size) => synth
        .Tone(0, 0.5f, 130 * size, 32, 1)
        .Noise(0, 0.18f, 3600 * size, 700, 1)
        .Noise(0, 0.9f, 700 * size, 110, 0.7f)
        .Rubble(0.06f, 0.9f, 30, 750 * size, 0.3f)
        .Crunch(1.6f));

    public static AudioClip[] Steps { get; } = Takes("Step", 4, 0.1f, (synth, size) => synth
        .Tone(0, 0.07f, 190 * size, 85, 0.7f)
        .Noise(0, 0.09f, 1000 * size, 350, 0.5f, attack: 0.006f));

    /// <summary>
    /// The glide is by ratio, not by hertz: halfway through, the pitch is near 465 Hz, the
    /// geometric mean of 240 and 900.
    /// </summary>
    public static AudioClip Jump { get; } = Synth.Clip("Jump", 0.26f, synth => synth
        .Tone(0, 0.26f, 240, 900, 1, brightness: 0.3f, attack: 0.015f)
        .Noise(0, 0.2f, 600, 2400, 0.12f, attack: 0.04f));

    /// <summary>
    /// Note 19 is about 784 Hz and note 28 about 1319 Hz. The second bell enters while the first
    /// still rings and ends exactly with the clip, at 0.5 s.
    /// </summary>
    public static AudioClip Coin { get; } = Synth.Clip("Coin", 0.5f, synth => synth.Bell(0, 0.14f, 19, 0.8f).Bell(0.06f, 0.44f, 28, 1));

    public static AudioClip Pickup { get; } = Synth.Clip("Pickup", 0.55f, synth => synth
        .Tone(0, 0.1f, 300, 700, 0.7f)
        .Chime(0.05f, 0.06f, 0.36f, 0.6f, 14, 19, 26));

    public static AudioClip Click { get; } = Synth.Clip("Click", 0.08f, synth => synth
        .Tone(0, 0.07f, 620, 1050, 1)
        .Noise(0, 0.012f, 3000, 2000, 0.25f));

    /// <summary>
    /// Echo repeats while its level is above 0.03: here at 0.3 and 0.09, so twice, 0.16 and 0.32 s
    /// late. What the repeats push past 1.5 s is dropped, and the closing fade hides the cut.
    /// </summary>
    public static AudioClip Hatch { get; } = Synth.Clip("Hatch", 1.5f, synth => synth
        .Rubble(0, 0.22f, 7, 2000, 0.5f)
        .Tone(0.24f, 0.12f, 260, 900, 0.9f)
        .Chime(0.32f, 0.065f, 0.7f, 0.4f, 12, 16, 19, 24, 28, 31)
        .Echo(0.16f, 0.3f));

    public static AudioClip Trophy { get; } = Synth.Clip("Trophy", 1.2f, synth => synth
        .Steady(0, 0.16f, Synth.Note(7), 0.6f, brightness: 0.6f, attack: 0.01f)
        .Steady(0.1f, 0.16f, Synth.Note(12), 0.6f, brightness: 0.6f, attack: 0.01f)
        .Steady(0.2f, 0.85f, Synth.Note(16), 0.5f, brightness: 0.6f, attack: 0.01f)
        .Chime(0.2f, 0.04f, 0.8f, 0.25f, 12, 19, 24, 28)
        .Echo(0.13f, 0.25f));

    public static AudioClip Checkpoint { get; } = Synth.Clip("Checkpoint", 1, synth => synth
        .Noise(0, 0.07f, 1800, 600, 0.5f)
        .Chime(0.02f, 0.08f, 0.55f, 0.6f, 9, 14, 18, 21)
        .Echo(0.15f, 0.3f));

    /// <summary>
    /// Three falling cries overlap slightly, each starting below the pitch where the one before it
    /// ends, so the line sinks without a gap.
    /// </summary>
    public static AudioClip Death { get; } = Synth.Clip("Death", 0.8f, synth => synth
        .Tone(0, 0.15f, 170, 60, 0.8f)
        .Tone(0.02f, 0.2f, 520, 440, 0.6f, brightness: 0.5f, attack: 0.01f)
        .Tone(0.16f, 0.2f, 415, 350, 0.6f, brightness: 0.5f, attack: 0.01f)
        .Tone(0.3f, 0.5f, 330, 130, 0.7f, brightness: 0.5f, attack: 0.01f));

    public static AudioClip Explosion { get; } = Synth.Clip("Explosion", 1.3f, synth => synth
        .Tone(0, 0.8f, 100, 26, 1)
        .Noise(0, 0.3f, 3000, 300, 1)
        .Noise(0, 1.3f, 450, 55, 1.1f)
        .Crunch(2.2f)
        .Rubble(0.2f, 0.9f, 12, 900, 0.12f));

    /// <summary>The chain, and two pushes of the pedals.</summary>
    public static AudioClip BikeActive { get; } = Synth.Loop("BikeActive", 1, synth =>
    {
        // The second push runs from 0.5 to 1.2 s, so its last 0.2 s wraps round to the start of
        // the loop.
        Tyres(synth).Noise(0, 0.7f, 500, 900, 0.3f, attack: 0.2f).Noise(0.5f, 0.7f, 460, 820, 0.3f, attack: 0.2f);
        // The sine goes round once in 22 links, so the level swings twice per loop between 0.12
        // and 0.32. Keep the link count a multiple of that period, or the level jumps at the seam.
        for (var link = 0; link < 44; link++)
            synth.Noise(link / 44f, 0.02f, 1700, 1300, 0.22f + 0.1f * MathF.Sin(link * MathF.Tau / 22));
    });

    /// <summary>The ticking of the freewheel.</summary>
    public static AudioClip BikePassive { get; } = Synth.Loop("BikePassive", 1, synth =>
    {
        Tyres(synth);
        for (var tick = 0; tick < 18; tick++)
            synth.Noise(tick / 18f, 0.012f, 4200, 3000, 0.6f).Steady(tick / 18f, 0.016f, 2400, 0.25f);
    });

    public static AudioClip Music { get; } = Tune.Compose();

    /// <summary>The short ones first, so that they are ready soonest.</summary>
    public static IEnumerable<AudioClip> All =>
    [
        Click, .. Steps, .. Punches, .. BagHits, Jump, Coin, Pickup, .. WallBreaks,
        Hatch, Trophy, Checkpoint, Death, Explosion, BikeActive, BikePassive, Music,
    ];

    /// <summary>One sound in several sizes, so that a run of them does not rattle like a machine.</summary>
    private static AudioClip[] Takes(string name, int count, float length, Action<Synth, float> play) =>
    [
        .. Enumerable.Range(0, count)
            .Select(take => Synth.Clip($"{name}{take + 1}", length, synth => play(synth, float.Lerp(0.82f, 1.22f, take / (count - 1f))))),
    ];

    /// <summary>
    /// Adds the rolling noise under both bike loops and returns the same synth for chaining. It
    /// needs a synth that loops, since its later layers run past the end.
    /// </summary>
    private static Synth Tyres(Synth synth)
    {
        // A single noise would be heard to swell and die in every round. Eight of 0.7 s, started
        // 0.125 s apart, keep five or six sounding at once, and the last wraps round to 0.575 s.
        for (var i = 0; i < 8; i++)
            synth.Noise(i / 8f, 0.7f, 220, 220, 0.12f, attack: 0.2f);

        return synth;
    }
}
