using Tovrask.Gameplay.Zones;

namespace Tovrask.Gameplay.Walls;

/// <summary>The health label, the bar and the crack of the wall whose turn it is.</summary>
public sealed class WallView : Component
{
    private const float AppearSeconds = 0.3f;
    private const float AppearScale = 0.1f;
    private const float FullAbovePercent = 80;
    private const float HalfAbovePercent = 25;

    private WallController? _controller;
    private ZoneConfig? _zoneConfig;

    // Made with the wall and played afresh at each show: the label pops up with every turn of every run.
    private Tween<float> _fadeIn = null!;
    private Tween<Vector3> _growIn = null!;

    // The row is set up again at every run, and an unharmed wall says the same each time: its text is kept for that.
    private (Color Color, float Current, int Max, string Text)? _unharmed;

    public required WorldCanvas Canvas { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }
    public required Label WallInfo { get; init; }
    public required Slider WallSlider { get; init; }

    /// <summary>Its second material, if it has one, is the crack, and must be this wall's own.</summary>
    public required MeshRenderer WallRenderer { get; init; }

    private Material? CrackMaterial => WallRenderer.Materials is [_, var crack, ..] ? crack : null;

    public void SetConfig(ZoneConfig config) => _zoneConfig = config;

    /// <summary>Pops the label up on an unharmed wall.</summary>
    public void ShowInfo()
    {
        if (_controller is null || _zoneConfig is null)
            return;

        Canvas.Enabled = true;
        _fadeIn.Replay();
        CanvasGroup.Owner.LocalScale = new Vector3(AppearScale);
        _growIn.Replay();
        WriteUnharmed(_zoneConfig.WallFullHp, _controller.CurrentHealth, _controller.MaxHealth);
        WallSlider.MaxValue = _controller.MaxHealth;
        WallSlider.Value = _controller.MaxHealth;
        HealCrack();
    }

    public void UpdateHealthScreen(float current, int max)
    {
        var color = (current / max * 100) switch
        {
            > FullAbovePercent => _zoneConfig!.WallFullHp,
            > HalfAbovePercent => _zoneConfig!.WallHalfHp,
            _ => _zoneConfig!.WallMinHp,
        };
        WriteHealth(color, current, max);
        WallSlider.Value = current;
    }

    public void UpdateCrackRadius(float current, int max) => CrackMaterial?.SetFloat(Material.Radius, 1 - Scalars.Clamp01(current / max));

    protected override void OnCreate()
    {
        _controller = Owner.FindInParents<WallController>();
        (_fadeIn, _growIn) = (CanvasGroup.TweenFade(1, AppearSeconds), CanvasGroup.Owner.TweenScale(1, AppearSeconds));
        _fadeIn.Kill();
        _growIn.Kill();
    }

    protected override void OnEnable() => ShowInfo();

    // A rebuilt wall stands in plain sight until its turn comes, so it must not keep the marks of the last run.
    protected override void OnDisable()
    {
        Canvas.Enabled = false;
        CanvasGroup.Alpha = 0;
        HealCrack();
    }

    private void HealCrack() => CrackMaterial?.SetFloat(Material.Radius, 0);

    private static string HealthText(Color color, float current, int max) => $"<color=#{color.ToRgb():X6}>{current}/{max}</color>";

    private void WriteHealth(Color color, float current, int max) => WallInfo.Text = HealthText(color, current, max);

    private void WriteUnharmed(Color color, float current, int max)
    {
        if (_unharmed is not { } kept || (kept.Color, kept.Current, kept.Max) != (color, current, max))
            _unharmed = kept = (color, current, max, HealthText(color, current, max));

        WallInfo.Text = kept.Text;
    }
}
