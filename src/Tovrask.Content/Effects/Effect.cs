/*
 * Builds effects as a root object with one child emitter per style, mixed from the looks in Bits.
 * Emitters makes that tree; Once adds the cleanup for effects that play a single time, and Endless
 * makes the styles loop. Upright and WallBurst then turn the child emitters and leave the root's
 * own transform to whoever places the effect. A call builds a new tree, while the looks in Bits
 * stay unchanged, since with-expressions copy them.
 */
using Tovrask.Content.Sounds;
using Tovrask.Core.Toolkit;

namespace Tovrask.Content.Effects;

/// <summary>Templates of the particle effects. Those that play once clear themselves away, or switch themselves off to be played again.</summary>
public static class Effect
{
    /// <summary>
    /// Where two flashes are stacked, the smaller comes later in the list and so lies on top: in
    /// WallHit, size 1.3 over a golden 2.1 leaves a golden rim.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xFFD23F);
    private static readonly Color Flame = Color.Hex(0xFF7A1F);

    /// <summary>Sprays along its forward axis, which is the wall's normal.</summary>
    public static SceneObject WallHit() => Once(
        "WallHit",
        Bits.Shockwave with { Size = 3.2f },
        Bits.Puffs with { Burst = 4, Life = (0.3f, 0.45f), Size = (0.6f, 0.9f), Ring = 0.3f, Outward = (4, 6) },
        Bits.Flash with { Size = 2.1f, Colors = [Gold] },
        Bits.Flash with { Size = 1.3f },
        Bits.Chunks with { Burst = 7, Life = (0.4f, 0.65f), Size = (0.16f, 0.32f), Ring = 0.2f, Outward = (3, 7), Speed = (1, 4) },
        Bits.Stars with { Burst = 4, Life = (0.3f, 0.45f), Size = (0.3f, 0.5f), Ring = 0.2f, Outward = (7, 10) });

    /// <inheritdoc cref="WallHit"/>
    public static SceneObject BagHit() => Once(
        "BagHit",
        Bits.Shockwave with { Size = 2.6f },
        Bits.Flash with { Size = 1.7f, Colors = [Flame] },
        Bits.Flash with { Size = 1.1f, Colors = [Gold.Lighter(0.5f)] },
        Bits.Stars with { Burst = 7, Life = (0.35f, 0.55f), Size = (0.3f, 0.55f), Ring = 0.2f, Outward = (5, 9), Speed = 1 });

    /// <summary>
    /// A wall of 7 by 5 coming apart. It is spawned at the wall's foot, turned 90 degrees about x. The pieces fly
    /// mostly up and aside: straight on, the next wall would hide them.
    /// </summary>
    public static SceneObject WallBurst(Color color)
    {
        // Half of the wall's height of 5. It serves twice, as the emitters' height above the foot
        // and as the depth of the floor below them, so the two must change together.
        const float middleHeight = 2.5f;
        var chunks = Bits.Chunks with
        {
            Colors = [color, color.Lighter(0.25f), color.Darker(0.2f)],
            Area = new Vector3(6.4f, 4.4f, 1.4f),
            Direction = new Vector3(0, 1, 0.6f),
            Spread = 30,
            FloorDepth = middleHeight,
        };
        // The big and the small pieces share colours, area and floor through the style above; the
        // small ones are faster and shorter-lived.
        var burst = Once(
            "WallBurst",
            chunks with { Burst = 28, Life = (0.8f, 1.3f), Size = (0.9f, 1.7f), Speed = (4, 9), Outward = (3, 7) },
            chunks with { Burst = 26, Life = (0.7f, 1.2f), Size = (0.2f, 0.5f), Speed = (5, 12), Outward = (5, 11) },
            Bits.Puffs with
            {
                Burst = 14,
                Life = (0.4f, 0.7f),
                Size = (1.4f, 2.4f),
                Ring = (1.6f, 2.8f),
                Outward = (5, 10),
                Colors = [color.Lighter(0.7f), Color.White],
            },
            Bits.Shockwave with { Size = 11, Life = 0.35f },
            Bits.Stars with { Burst = 10, Life = (0.5f, 0.8f), Size = (0.5f, 0.9f), Ring = 1, Outward = (10, 17) });
        // The turn of -90 cancels the root's 90, so the emitters stand level again and the upward
        // Direction holds. The position is still measured along the turned root's axes, where -Z
        // points up: -2.5 lifts them to the middle of the wall. The cleanup is a component of the
        // root, not a child, so this loop meets emitters alone.
        foreach (var emitter in burst.Children)
            (emitter.LocalEuler, emitter.LocalPosition) = (new Vector3(-90, 0, 0), new Vector3(0, 0, -middleHeight));

        return burst;
    }

    /// <summary>Played again at every step: switched on, it plays, and it switches itself off instead of clearing away.</summary>
    public static SceneObject FootstepDust()
    {
        // Calls Emitters directly, because Once would add the cleanup that removes an effect after
        // its first play.
        var dust = Emitters(
            "FootstepDust",
            [Bits.Puffs with { Burst = 2, Life = (0.3f, 0.45f), Size = (0.4f, 0.65f), Direction = Vector3.UnitY, Spread = 50, Speed = (1.2f, 2.2f) }]);
        // The search needs the emitter to be in place already. It yields a single system, which
        // fits an effect made of one style; with more, the others would not be watched.
        dust.Add(new ParticleDisable { Particle = dust.FindInChildren<ParticleSystem>()! });
        return dust;
    }

    /// <summary>
    /// The outward push of 4.5 to 6 far exceeds the upward speed of 1 to 1.8, so once turned
    /// upright the puffs spread as a low ring.
    /// </summary>
    public static SceneObject LandingPuff() => Upright(Once(
        "LandingPuff",
        Bits.Puffs with { Burst = 12, Life = (0.35f, 0.5f), Size = (0.65f, 0.95f), Ring = 0.4f, Outward = (4.5f, 6), Speed = (1, 1.8f) }));

    /// <summary>
    /// No Direction is given, so the spray follows the emitters' forward axis, and Upright is what
    /// sends it into the air.
    /// </summary>
    public static SceneObject Confetti() => Upright(Once(
        "Confetti",
        Bits.Paper with { Burst = 70, Life = (1.4f, 2.2f), Size = (0.3f, 0.46f), Spread = 38, Speed = (8, 19) },
        Bits.Stars with { Burst = 8, Life = (0.6f, 0.9f), Size = (0.4f, 0.7f), Spread = 50, Speed = (10, 17) }));

    /// <summary>
    /// It is not turned upright, so the chunks name the upward direction themselves.
    /// </summary>
    public static SceneObject Explosion()
    {
        // The three clouds are listed from dark to bright, which draws the fire over the smoke.
        // The smoke outlives it, with at least 0.8 seconds against at most 0.65, and its stronger
        // negative gravity makes it rise as the flames go out.
        var cloud = Bits.Puffs with { Spread = 180 };
        var explosion = Once(
            "Explosion",
            cloud with { Burst = 10, Life = (0.8f, 1.3f), Size = (2.4f, 3.6f), Speed = (9, 16), Gravity = -9, Colors = [Color.Hex(0x5B5566)] },
            cloud with { Burst = 12, Life = (0.4f, 0.65f), Size = (2.2f, 3.4f), Speed = (7, 14), Colors = [Flame, Color.Hex(0xFF4A26)] },
            cloud with { Burst = 6, Life = (0.3f, 0.45f), Size = (2, 2.8f), Speed = (3, 7), Colors = [Gold] },
            Bits.Flash with { Size = 5.5f, Colors = [Gold.Lighter(0.7f)] },
            Bits.Shockwave with { Size = 11, Life = 0.4f },
            Bits.Chunks with
            {
                Burst = 14,
                Life = (0.7f, 1.1f),
                Size = (0.25f, 0.55f),
                Direction = Vector3.UnitY,
                Spread = 70,
                Speed = (9, 16),
                Colors = [Color.Hex(0x3A3542), Flame],
            });
        explosion.Add(new AudioSource { Clip = Clips.Explosion, Volume = 0.6f, PlayOnAwake = true });
        return explosion;
    }

    /// <summary>A pop of stars, for something won or picked up.</summary>
    public static SceneObject StarPop() => Once(
        "StarPop",
        Bits.Shockwave with { Size = 2.6f, Colors = [Gold] },
        Bits.Stars with { Burst = 10, Life = (0.4f, 0.7f), Size = (0.3f, 0.55f), Spread = 180, Speed = (4, 8) });

    /// <summary>Twinkles for ever about something precious, two units across at scale 1.</summary>
    public static SceneObject Sparkle() => Endless(
        "Sparkle",
        Bits.Glints with
        {
            Rate = 10,
            Life = (0.6f, 1),
            Size = (0.35f, 0.7f),
            Area = new Vector3(2),
            Gravity = -0.8f,
            Colors = [Color.White, Gold.Lighter(0.4f)],
        });

    /// <summary>Whirls for ever about its forward axis, four units across at scale 1.</summary>
    public static SceneObject PortalSwirl()
    {
        // Haze takes the whole array, while the glints take a light tint of its second colour;
        // reordering the array changes the glints too.
        Color[] colors = [Color.Hex(0x8A4DFF), Color.Hex(0x3DB8FF), Color.Hex(0xFF5CE1)];
        // A negative Outward draws the pieces in while Orbit carries them round, so they spiral
        // toward the middle. Haze begins and ends at no opacity and Glints at no size, which hides
        // the endless coming and going.
        return Endless(
            "PortalSwirl",
            Bits.Haze with { Rate = 20, Life = 1.4f, Size = (1.2f, 1.8f), Ring = (1.2f, 1.6f), Outward = -0.8f, Orbit = 140, Colors = colors },
            Bits.Glints with
            {
                Rate = 30,
                Life = 1.2f,
                Size = (0.25f, 0.55f),
                Ring = (1.8f, 2.1f),
                Outward = -1.5f,
                Orbit = 220,
                Colors = [Color.White, colors[1].Lighter(0.6f)],
            });
    }

    /// <summary>
    /// For effects that are spawned anew each time. The cleanup goes on the root, above the
    /// emitters, so that it covers the whole effect.
    /// </summary>
    private static SceneObject Once(string name, params ParticleStyle[] styles)
    {
        var effect = Emitters(name, styles);
        effect.Add(new ParticleCleanup());
        return effect;
    }

    /// <summary>
    /// Sets Loops on copies, so a look from Bits can serve here and in Once alike. No cleanup is
    /// added: whoever spawns the effect has to remove it.
    /// </summary>
    private static SceneObject Endless(string name, params ParticleStyle[] styles) =>
        Emitters(name, styles.Select(style => style with { Loops = true }));

    /// <summary>Later styles are drawn over earlier ones.</summary>
    private static SceneObject Emitters(string name, IEnumerable<ParticleStyle> styles)
    {
        var effect = new SceneObject(name);
        // The offset falls by one per style: WallHit's six get 0 down to -5, and its stars, at -5,
        // are drawn last. Separate children let callers turn the emitters without turning the
        // root.
        foreach (var (layer, style) in styles.Index())
            effect.AddChild("Emitter").Add(new ParticleSystem { Style = style, SortOffset = -layer });

        return effect;
    }

    /// <summary>Points the emitters up, so that their rings lie on the ground.</summary>
    private static SceneObject Upright(SceneObject effect)
    {
        // Replaces the emitters' rotation instead of adding to it, so calling this twice does no
        // more than calling it once.
        foreach (var emitter in effect.Children)
            emitter.LocalEuler = new Vector3(-90, 0, 0);

        return effect;
    }
}
