/*
 * Builds two popup windows on the shared Dialog frame, then attaches to the dialog's root the
 * component that runs each of them. SingleCard leaves an empty group where the offered card goes,
 * and ConfirmPayment leaves its title, picture, message and price blank for ConfirmPaymentPopupUI,
 * which receives references to them.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Store.Purchases;
using Tovrask.Store.Storefront;
using Tovrask.UI.Animations;

namespace Tovrask.Content.Store;

/// <summary>The starter offer's window, and the question before a purchase.</summary>
public static class ShopPopups
{
    public static SceneObject SingleCard()
    {
        var dialog = Dialog.Popup("OfferPopup", "Starter offer!", Icon.Tag, Palette.Orange, 900, 730);
        dialog.Body.AddRays(Palette.Gold).Around(Anchor.Left, 240, 0, 530, 530);
        // Uses the same anchor and offset as the rays, so that the card sits in the middle of
        // them, and takes its size from CardFace, so that a card fits unscaled.
        var place = dialog.Body.AddGroup("Card").Around(Anchor.Left, 240, 0, CardFace.Width, CardFace.Height);
        dialog.Body.AddText("Welcome back, champ! How about a new look?", 44).At(Anchor.TopRight, -10, -30, 360, 270);
        dialog.Body.AddText("You have", 32).At(Anchor.BottomRight, -50, 150, 270, 44);
        dialog.Body.AddShopCoins().At(Anchor.BottomRight, -60, 56, 270, 92);
        return dialog.Root
            .With(new OnEnableTransparentAnimation { Time = 0.2f, ToDestroyOnEndDisappearing = true })
            .With(new SingleCardWindow { CardParent = place.Owner, CloseButton = dialog.Close.Base }).Owner;
    }

    public static SceneObject ConfirmPayment()
    {
        var dialog = Dialog.Popup("ConfirmPaymentPopup", "", Icon.Shop, Palette.Green, 900, 640);
        var well = dialog.Body.AddWell("Picture").At(Anchor.TopLeft, 10, -6, 310, 310);
        // The message beside the picture ends 6 + 196 = 202 below the top and the price begins at
        // 214. A taller message would run into it.
        var price = dialog.Body.AddCurrency("Price", Icon.ShopCoin).At(Anchor.TopRight, -125, -214, 270, 92);
        return dialog.Root.With(new ConfirmPaymentPopupUI
        {
            CloseButtons = [dialog.Close.Base],
            TitleText = dialog.Title,
            ItemImage = well.AddIcon(null).Fill(10),
            MessageText = dialog.Body.AddText("", 40).At(Anchor.TopRight, -10, -6, 480, 196),
            PriceText = price.Amount,
            BuyButton = dialog.Body.AddButton("Buy", Palette.Green, "Get it!", Icon.Shop).At(Anchor.Bottom, 0, 4, 380, 116).Base,
        }).Owner;
    }
}
