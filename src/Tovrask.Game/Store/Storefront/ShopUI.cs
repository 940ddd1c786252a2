/*
 * Connects small pieces of the shop's interface to what drives them: the no-ads hint to its show
 * and close events, the coin label to the coin value, and the shop window's contents to the
 * opening event. Each component attaches its handlers as it is created or started, and from then
 * on acts only when an event arrives.
 */
using Tovrask.Core.Coins;
using Tovrask.Store.Cards;
using Tovrask.UI.Animations;
using Tovrask.UI.States;
using Tovrask.UI.Windows;

namespace Tovrask.Store.Storefront;

public sealed class RemoveAdsHintButton : InteractableUIElement<RemoveAdsHintButtonInteractionEvent>;

public sealed class CloseButtonRemoveForcedAd : InteractableUIElement<CloseRemoveAdsHintButtonInteractionEvent>;

/// <summary>Shows and hides the hint on what the no-ads card removes.</summary>
public sealed class ShopUI : Component
{
    [Inject] private readonly ISubscriber<RemoveAdsHintButtonInteractionEvent> _showRequests = null!;
    [Inject] private readonly ISubscriber<CloseRemoveAdsHintButtonInteractionEvent> _closeRequests = null!;

    public bool IsDebug { get; init; }
    public required SceneObject RemoveAdsHint { get; init; }

    public void OnClickShowRemoveAdsHint(RemoveAdsHintButtonInteractionEvent message)
    {
        // Interactions other than a click arrive through the same event and are ignored.
        if (message.IsClick)
            RemoveAdsHint.SetActive(true);
    }

    public void OnClickCloseRemoveAdsHint(CloseRemoveAdsHintButtonInteractionEvent message)
    {
        // Closing goes through the hint's own animation instead of switching the object off, so
        // the hint must carry a BaseTweenAnimation.
        if (message.IsClick)
            RemoveAdsHint.Get<BaseTweenAnimation>().Disappear();
    }

    protected override void OnStart()
    {
        Listen(_showRequests, OnClickShowRemoveAdsHint);
        Listen(_closeRequests, OnClickCloseRemoveAdsHint);
    }
}

/// <summary>A label that follows the shop coins.</summary>
public sealed class ShopCoinsView : Component
{
    [Inject] private readonly GameParameterFactory _gameParameterFactory = null!;

    public required Label AmountLabel { get; init; }

    protected override void OnStart()
    {
        var coins = _gameParameterFactory.ShopCoins;
        coins.OnValueChange += UpdateText;
        // Ties the handler to the label's lifetime, so the coins do not go on calling a label that
        // is gone.
        Lifetime.Add(() => coins.OnValueChange -= UpdateText);
        // The event tells only of changes, so the starting amount has to be written here.
        UpdateText();
    }

    private void UpdateText() => AmountLabel.Text = $"{_gameParameterFactory.ShopCoins.ValueInt}";
}

/// <summary>Fills the HUD's shop window when it is first opened: most visits to a scene never need its cards.</summary>
public sealed class ShopOpener : Component
{
    [Inject] private readonly ISubscriber<ShopMenuOpenedEvent> _openings = null!;

    private SceneObject? _contents;

    public required Template Contents { get; init; }

    /// <summary>
    /// The first opening creates the contents. Later ones find _contents set and create nothing, so
    /// the window is not filled twice.
    /// </summary>
    protected override void OnCreate() => Listen(_openings, _ => _contents ??= Contents.Instantiate(Owner));
}
