/*
 * Compares the coin balance with an entry's price and shows the missing amount for 3.5 seconds.
 * Each call first clears the notice of the call before it.
 */
using Tovrask.Core.Coins;
using Tovrask.Store.Cards;

namespace Tovrask.Store.Purchases;

/// <summary>Tells the player for a moment how many shop coins they lack.</summary>
public sealed class ShortfallNotice : Component
{
    private const float ShownSeconds = 3.5f;

    [Inject] private readonly GameParameterFactory _gameParameterFactory = null!;

    private Routine? _showing;

    public required SceneObject Notice { get; init; }
    public required Label Amount { get; init; }

    public void ShowIfShort(ShopElementData data)
    {
        // Only soft-value entries cost coins; for any other the gap counts as 0 and no notice
        // appears.
        var lacking = data.PurchasingType == PurchasingType.SoftValue ? data.Price - _gameParameterFactory.ShopCoins.Value : 0;
        // A routine left running would hide the next notice too early.
        _showing?.Stop();
        Notice.SetActive(false);
        if (lacking <= 0)
            return;

        // Rounded up so the amount is enough: a price of 50 against 47.5 coins lacks 2.5 and shows
        // 3.
        Amount.Text = string.Format(Localization.Get("Store/Shortfall"), $"{PriceTextService.CoinTag} {MathF.Ceiling(lacking)}");
        _showing = StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        Notice.SetActive(true);
        yield return Wait.RealSeconds(ShownSeconds);
        Notice.SetActive(false);
    }
}
