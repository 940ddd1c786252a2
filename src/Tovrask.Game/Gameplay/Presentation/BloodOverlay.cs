/*
 * Takes the image's starting colour as the hidden one. Each Player.OnDeath fades it to full alpha,
 * waits half of Duration in real time, then fades back.
 */
using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Presentation;

/// <summary>Flashes its full-screen image when the player dies.</summary>
public sealed class BloodOverlay : Component
{
    private Image _sprite = null!;
    private Color _hideColor;

    public float Duration { get; init; } = 0.2f;

    protected override void OnCreate()
    {
        _sprite = Get<Image>();
        _hideColor = _sprite.Color;
        Player.OnDeath += Flash;
        Lifetime.Add(() => Player.OnDeath -= Flash);
    }

    private void Flash(Player player)
    {
        // Without this, a death during a flash would leave old and new tweens writing the same
        // colour.
        this.KillTweens();
        FadeTo(_hideColor with { A = 1 }).OnComplete(() => this.TweenDelay(Duration / 2, () => FadeTo(_hideColor)).InRealTime());
    }

    private Tween FadeTo(Color color) => this.TweenValue(() => _sprite.Color, shown => _sprite.Color = shown, color, Duration);
}
