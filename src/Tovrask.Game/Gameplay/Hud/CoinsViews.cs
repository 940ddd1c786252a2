using Tovrask.Core.Coins;
using Tovrask.Gameplay.Interactions;

namespace Tovrask.Gameplay.Hud;

/// <summary>A label with the coins that the player has picked up.</summary>
public abstract class CoinsViewBase : Component
{
    [Inject] protected readonly SoftCurrencyController SoftCurrencyController = null!;

    public required Label AmountLabel { get; init; }

    public void UpdateText() => AmountLabel.Text = $"{SoftCurrencyController.Amount}";

    protected override void OnStart() => UpdateText();
}

/// <summary>Always there, and follows every change.</summary>
public sealed class PanelCoinsView : CoinsViewBase
{
    protected override void OnCreate() => SoftCurrencyController.OnAmountChanged += UpdateText;

    protected override void OnDestroy() => SoftCurrencyController.OnAmountChanged -= UpdateText;
}

/// <summary>Shows up for a moment when a coin is picked up.</summary>
public sealed class GameCoinsView : CoinsViewBase
{
    /// <summary>Sequences made with the counter, for as many pickups as a row of coins brings within one showing.</summary>
    private const int ShowsMadeAhead = 12;

    public float FadeInDuration { get; init; } = 0.25f;
    public float FadeOutDuration { get; init; } = 0.25f;
    public float ScaleDuration { get; init; } = 0.12f;
    public float ShowCooldownDuration { get; init; } = 0.2f;
    public float HideCooldownDuration { get; init; } = 0.8f;
    public Vector3 ScaleUpSize { get; init; } = new(1.1f);

    /// <summary>
    /// Each pickup plays a sequence of its own, over those of the pickups before it that still play. One that has played
    /// out is played again afresh, as a new one would be, so that a pickup makes nothing new while there are enough.
    /// </summary>
    private readonly List<Sequence> _shows = new(ShowsMadeAhead);

    private CanvasGroup CanvasGroup => Get<CanvasGroup>();

    public void OnCoinPickup()
    {
        foreach (var show in _shows)
        {
            if (!show.IsActive)
            {
                show.Replay();
                return;
            }
        }

        _shows.Add(Show());
    }

    public void Hide() => CanvasGroup.Alpha = 0;

    protected override void OnCreate()
    {
        Hide();
        for (var i = 0; i < ShowsMadeAhead; i++)
        {
            var show = Show();
            show.Kill();
            _shows.Add(show);
        }
    }

    protected override void OnEnable() => CoinPickup.CoinPickedUp += OnCoinPickup;

    protected override void OnDisable() => CoinPickup.CoinPickedUp -= OnCoinPickup;

    private Sequence Show() => this.TweenSequence()
        .Append(CanvasGroup.TweenFade(1, FadeInDuration))
        .AppendInterval(ShowCooldownDuration)
        .Append(AmountLabel.Owner.TweenScale(ScaleUpSize, ScaleDuration).WithEase(Ease.OutBack))
        .AppendCallback(UpdateText)
        .Append(AmountLabel.Owner.TweenScale(1, ScaleDuration).WithEase(Ease.OutBack))
        .AppendInterval(HideCooldownDuration)
        .Append(CanvasGroup.TweenFade(0, FadeOutDuration));
}
