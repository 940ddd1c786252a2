/*
 * Writes the music as one loop from a table of chords and melodies. Compose lays down the mallets
 * for every bar, echoes them, and then adds bass, held chords and shaker, so only the mallets have
 * an echo. Notes that ring past the last bar wrap round to the first, which hides the seam.
 */
namespace Tovrask.Content.Sounds;

/// <summary>The music: sixteen easy bars in C for mallets, bass and shaker. It plays for hours, so it stays out of the way.</summary>
internal static class Tune
{
    private const float Eighth = 0.3f;
    private const float Bar = 8 * Eighth;
    /// <summary>
    /// Marks a step without a melody note. Zero and negative numbers are real pitches, so neither
    /// could serve.
    /// </summary>
    private const int __ = int.MinValue;

    // Semitones from middle C, the root first.
    private static readonly int[] C = [0, 4, 7], Dm = [2, 5, 9], Em = [4, 7, 11], F = [-7, -3, 0], G = [-5, -1, 2], Am = [-3, 0, 4];

    /// <summary>
    /// Each melody has eight entries, one per eighth; a longer one would run into the next bar.
    /// </summary>
    private static readonly (int[] Chord, int[] Melody)[] Bars =
    [
        (C, [16, __, 19, 16, __, 12, 14, __]),
        (Am, [16, __, __, 12, 9, __, __, __]),
        (F, [9, __, 12, 9, __, 17, 16, 12]),
        (G, [14, __, __, __, __, __, 7, __]),
        (C, [16, __, 19, 16, __, 12, 14, __]),
        (Am, [16, __, __, 19, 21, __, __, __]),
        (G, [19, __, 14, 11, __, 14, 16, 14]),
        (C, [12, __, __, __, __, __, __, __]),
        (F, [21, __, __, 17, __, __, 12, __]),
        (Em, [19, __, __, 16, __, __, 11, __]),
        (Dm, [17, __, 14, __, 9, __, 14, 17]),
        (Am, [16, __, __, __, __, __, __, __]),
        (F, [9, __, 12, __, 17, __, 21, __]),
        (C, [19, __, __, 16, __, __, 12, __]),
        (Dm, [14, __, 17, 14, __, 9, 12, __]),
        (G, [11, __, __, 14, __, __, __, __]),
    ];

    public static AudioClip Compose() => Synth.Loop("Music", Bars.Length * Bar, synth =>
    {
        for (var bar = 0; bar < Bars.Length; bar++)
            PlayMallets(synth, bar * Bar, Bars[bar].Chord, Bars[bar].Melody);

        // Before the rhythm section joins, which an echo would only muddy.
        synth.Echo(1.5f * Eighth, 0.25f);
        for (var bar = 0; bar < Bars.Length; bar++)
            PlayBacking(synth, bar * Bar, Bars[bar].Chord);
    });

    private static void PlayMallets(Synth synth, float start, int[] chord, int[] melody)
    {
        for (var step = 0; step < melody.Length; step++)
        {
            if (melody[step] != __)
                synth.Mallet(start + step * Eighth, 1, melody[step], step % 2 == 0 ? 0.5f : 0.4f);

            // Offbeats get a soft chord note that alternates between the third and the fifth:
            // steps 1, 3, 5 and 7 take chord[1], [2], [1] and [2].
            if (step % 2 == 1)
                synth.Mallet(start + step * Eighth, 0.45f, chord[1 + step / 2 % 2], 0.2f);
        }
    }

    private static void PlayBacking(Synth synth, float start, int[] chord)
    {
        // Roots at or above middle C drop two octaves and the others one, which keeps the bass
        // between -24 (C) and -15 (Am).
        var root = chord[0] - (chord[0] >= 0 ? 24 : 12);
        foreach (var (step, note) in (ReadOnlySpan<(int, int)>)[(0, root), (3, root), (4, root + 7), (6, root + 12)])
            synth.Steady(start + step * Eighth, 0.8f, Synth.Note(note), 0.3f, brightness: 0.3f, attack: 0.012f);

        // Held for a bar and a half with a slow attack, so each chord fades under the next.
        foreach (var note in chord)
            synth.Steady(start, 1.5f * Bar, Synth.Note(note), 0.08f, brightness: 0.15f, attack: 0.6f);

        for (var step = 0; step < 8; step++)
            synth.Noise(start + step * Eighth, 0.08f, 6000, 5000, step % 4 == 2 ? 0.07f : 0.025f, attack: 0.012f);
    }
}
