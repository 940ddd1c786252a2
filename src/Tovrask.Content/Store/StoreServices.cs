using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Store;
using Tovrask.Store.Purchases;
using Tovrask.Store.Vip;

namespace Tovrask.Content.Store;

/// <summary>The part of the project object that keeps the VIP pass, and the notice for a player who is short of coins.</summary>
public static class StoreServices
{
    public static SceneObject Build()
    {
        var store = new SceneObject("Store");
        store.Add(new StoreInstaller());
        store.Add(new VipPassService());

        var notice = store.AddCanvas("Notices", CanvasOrder.Notices).AddPill("Shortfall", Palette.Red).Around(Anchor.Top, 0, -200, 900, 150);
        notice.With(new CanvasGroup { BlocksRaycasts = false }).With(new PoppingIn()).Hidden();
        var amount = notice.AddLabel("", 56).Named("Amount").Across(Anchor.Top, -16, 68, margin: 30);
        notice.AddLabel("Get gems in the shop and from the daily reward in the main menu", 28).Across(Anchor.Bottom, 20, 40, margin: 30);
        store.Add(new ShortfallNotice { Notice = notice.Owner, Amount = amount });
        return store;
    }
}
