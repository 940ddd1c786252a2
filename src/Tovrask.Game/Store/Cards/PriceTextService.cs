/*
 * Turns a payment type and a price into label text, with a space between currency and number just
 * when there is a currency.
 */
namespace Tovrask.Store.Cards;

/// <summary>Words a price for a label.</summary>
public sealed class PriceTextService
{
    public const string CoinTag = "<sprite index=FFFE>";

    public string GetPriceText(PurchasingType type, ShopElementData data)
    {
        var (currency, number) = GetSplitPriceText(type, data);
        return currency.Length == 0 ? number : $"{currency} {number}";
    }

    /// <summary>
    /// SoftValue at 50 gives the coin tag and 50; Free gives no currency and FREE NOW, whatever the
    /// price.
    /// </summary>
    public (string Currency, string Number) GetSplitPriceText(PurchasingType type, ShopElementData data) =>
        (type == PurchasingType.SoftValue ? CoinTag : "", type == PurchasingType.Free ? "FREE NOW" : FormattableString.Invariant($"{data.Price}"));
}
