/*
 * Lines up three copies of an effect at different ages in one picture, so its whole course can be
 * judged at a glance. Strip starts the copies at staggered times and places the camera to suit
 * their spacing; the ribbon view builds its own moving trail and a repeated line instead. AddLawn
 * gives them all the same ground and first-zone climate in place of a real level.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Each effect at three ages, from the youngest on the left, on a lawn.</summary>
public sealed class EffectViews : IViewSet
{
    private static readonly Vector3 Spot = GroundPlan.Spawn;

    public IEnumerable<View> Views =>
    [
        Strip("wall-hit", Effect.WallHit, [0.05f, 0.12f, 0.28f], spacing: 4, height: 2, turn: new Vector3(0, 180, 0)),
        Strip("bag-hit", Effect.BagHit, [0.05f, 0.12f, 0.28f], spacing: 4, height: 2, turn: new Vector3(0, 180, 0)),
        Strip("wall-burst", () => Effect.WallBurst(Themes.OfZone(1).WallColor), [0.05f, 0.25f, 0.8f], spacing: 13, turn: new Vector3(90, 0, 0)),
        Strip("footstep", Effect.FootstepDust, [0.05f, 0.15f, 0.3f], spacing: 3, height: 0.1f),
        Strip("landing", Effect.LandingPuff, [0.05f, 0.15f, 0.3f], spacing: 4),
        Strip("confetti", Effect.Confetti, [0.15f, 0.5f, 1.2f], spacing: 8),
        Strip("explosion", Effect.Explosion, [0.06f, 0.25f, 0.7f], spacing: 10, height: 1.5f),
        Strip("star-pop", Effect.StarPop, [0.05f, 0.15f, 0.35f], spacing: 4, height: 1.5f),
        Strip("sparkle", Effect.Sparkle, [1, 2, 3], spacing: 4, height: 1.5f),
        Strip("portal", Effect.PortalSwirl, [0.5f, 2, 3], spacing: 5, height: 2.4f),
        View.OfScene("effect-ribbons", AddLawn, game =>
        {
            var runner = Scene.Root.AddChild("Runner");
            runner.Add(new TrailRenderer { Life = 1, Width = 0.8f, Colors = [Color.Hex(0xFFD23F), Color.Hex(0xFF4D6D), Color.Hex(0x8A4DFF)] });
            // A trail needs movement: the runner sweeps 10 units in one second, bobbing with the
            // sine of X, and the wait below lasts just as long.
            runner.TweenValue(-6, 4, 1, x => runner.Position = Spot + new Vector3(x, 2.5f + MathF.Sin(x), 0)).WithEase(Ease.Linear);
            Scene.Root.Add(new LineRenderer
            {
                From = Spot + new Vector3(-4, 0.1f, -3), To = Spot + new Vector3(4, 0.1f, 3), Facing = Vector3.UnitY,
                Texture = Content.Art.Icons.Icon.Trophy.Texture, Repeats = 9.5f, Offset = 0.3f,
            });
            game.Wait(1);
            View.LookFrom(Spot + new Vector3(0, 4, -9), Spot + Vector3.UnitY);
        }),
    ];

    private static View Strip(string name, Template effect, float[] ages, float spacing, float height = 0, Vector3 turn = default) =>
        View.OfScene($"effect-{name}", AddLawn, game =>
        {
            // The oldest is started first and each wait covers only the difference to the next
            // age. For 0.05, 0.12 and 0.28 the waits are 0.16, 0.07 and 0.05, which add up to the
            // right age for each copy. The ages must therefore rise from first to last.
            for (var i = ages.Length - 1; i >= 0; i--)
            {
                // Subtracting 1 centres exactly three copies on the spot; another count would sit
                // off to one side.
                effect.Instantiate(Spot + new Vector3((i - 1) * spacing, height, 0), Rotations.FromEuler(turn));
                game.Wait(ages[i] - (i > 0 ? ages[i - 1] : 0));
            }

            // Height and distance grow with the spacing, so wide effects still fit: a spacing of
            // 10 puts the camera 6 up and 17 back.
            View.LookFrom(Spot + new Vector3(0, 2 + spacing * 0.4f, -spacing * 1.7f), Spot + Vector3.UnitY * (height + spacing / 3) / 2);
        });

    private static void AddLawn(SceneObject root)
    {
        root.AddChild("Ground").Show(new MeshBuilder().Box(-Vector3.UnitY / 2, new Vector3(400, 1, 400), Color.Hex(0x7CCB5B)).Build());
        root.Add(new Atmosphere { Climate = Themes.OfZone(1).Climate });
    }
}
