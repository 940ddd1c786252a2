/*
 * Plays a one second burst of paper scraps each time the component is enabled. OnCreate makes the
 * scraps once, and OnEnable restarts a linear tween that passes the elapsed seconds to Show. Show
 * places each scrap from that time alone, so no state carries over between bursts.
 */
using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.UI;

/// <summary>Throws scraps of paper from its rectangle whenever it appears.</summary>
public sealed class ConfettiBurst : UiComponent
{
    private const int Count = 48;
    private const float Seconds = 1;
    private const float Gravity = 1100;

    private static readonly Color[] Colors = [Palette.Red, Palette.Gold, Palette.Green, Palette.Sky, Palette.Pink, Palette.Paper];

    private Scrap[] _scraps = [];

    protected override void OnCreate()
    {
        // The fixed seed gives each burst object the same throw.
        var dice = new Random(1);
        _scraps = [.. Enumerable.Range(0, Count).Select(i => new Scrap(
            this.Add("Scrap", new Image { Color = Colors[i % Colors.Length], RaycastTarget = false }).Sized(30, 18),
            Across: (float)i / (Count - 1) - 0.5f,
            Velocity: new Vector2(dice.Next(-150, 150), dice.Next(-250, 450)),
            Spin: dice.Next(-700, 700)))];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.KillTweens();
        this.TweenMember(this, static _ => 0, static (burst, time) => burst.Show(time), Seconds, Seconds).WithEase(Ease.Linear);
    }

    protected override void OnDisable() => this.KillTweens();

    /// <summary>
    /// Across runs from -0.5 to 0.5. At time 1, gravity has pulled a scrap down by 550, the spread
    /// is 1.7 times its share of the width, and the scale, 0.97 at half time, reaches 0.
    /// </summary>
    private void Show(float time)
    {
        foreach (var (image, across, velocity, spin) in _scraps)
        {
            image.Rect.AnchoredPosition = new Vector2(across * Rect.Size.X * (0.7f + time), -Gravity * time * time / 2) + velocity * time;
            image.Tilted(spin * (time + 1)).Owner.LocalScale = new Vector3(1 - MathF.Pow(time / Seconds, 5));
        }
    }

    private readonly record struct Scrap(Image Image, float Across, Vector2 Velocity, float Spin);
}
