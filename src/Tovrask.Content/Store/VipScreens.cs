/*
 * Builds the VIP pass card and window, and the pass's settings, from one set of terms, so the
 * price and length shown match those that Config hands on. AddTo puts a card slot on the menu's
 * front panel and a hidden window among its overlays. OpenButtonCard builds the card object
 * itself. The terms are read once, when the class is first initialised, and a refused table stops
 * every later use of the class.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Tables;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Presenters;
using Tovrask.Store.Vip;
using Tovrask.UI.Animations;
using Tovrask.UI.Buttons;

namespace Tovrask.Content.Store;

/// <summary>The VIP pass in the main menu: the card on the front panel and the window that it opens.</summary>
[ReadsTable("VipPass", typeof(Terms))]
public static class VipScreens
{
    private const string Title = "VIP Pass";

    /// <summary>
    /// A price of 0 passes and -1 is refused; one day is the shortest length. With both wrong, only
    /// the price is reported, as it is tested first.
    /// </summary>
    private static readonly Terms Pass = Table.Load<Terms>("VipPass", terms =>
        terms.Price < 0 ? "The price is negative." : terms.Days < 1 ? "The pass lasts less than a day." : null);

    public static VipPassConfig Config() => new()
    {
        Offer = new SubscriptionShopElementData { PurchasingType = PurchasingType.SoftValue, Price = Pass.Price },
        Length = TimeSpan.FromDays(Pass.Days),
    };

    public static void AddTo(MainMenu menu)
    {
        var entry = new ShopElementConfig(ShopCardSize.VipPass, new VipPassOpenButtonCardData());
        menu.Front.AddGroup("VipSlot").At(Anchor.Right, -50, 310, 360, 170).With(new CardSlot { Entry = entry });
        AddWindow(menu.Overlays);
    }

    public static SceneObject OpenButtonCard()
    {
        // The card root is itself the button, so the icon, title and status pill all lie on the
        // clickable face.
        var card = Widgets.Root("OpenVip").With(new Image { Sprite = Frames.Button(Palette.Purple) }).With(new Button()).With(new BaseButton());
        card.AddIcon(Icon.Crown).Around(Anchor.Left, 72, 14, 124, 124).Tilted(10).With(new Throbbing { Swell = 0.04f, Seconds = 1.6f });
        card.AddLabel(Title, 46, Palette.Gold).Span(0.38f, 0.56f, 0.94f, 0.88f);
        var status = card.AddPill("Status").Span(0.39f, 0.21f, 0.93f, 0.54f);
        var active = status.AddPill("Active", Palette.Green);
        active.AddLabel("Active", 34).Fill(8);
        return card.With(new VipPassOpenButtonCard
        {
            PriceLabel = status.AddLabel($"{PriceTextService.CoinTag} {Pass.Price}", 34).Named("Price").Fill(8),
            BoughtLayer = active.Owner,
        }).Owner;
    }

    private static void AddWindow(UiRect parent)
    {
        var shade = parent.AddImage("VipWindow", null, Palette.Shade).With(new OnEnableTransparentAnimation { Time = 0.15f }).Hidden();
        var frame = shade.AddGroup("Dialog").Around(Anchor.Center, 0, -10, 1300, 860).With(new PoppingIn());
        var dialog = Dialog.In(frame, Title, Icon.Crown, Palette.Purple);
        var body = dialog.Body;
        body.AddLabel($"Wear every skin for {Pass.Days} days!", 58, Palette.Gold).Across(Anchor.Top, 0, 74);

        // The insets run left, bottom, right, top. The top 84 clears the 74 high headline, and the
        // bottom 190 clears the note below, which ends at 130 + 50 = 180.
        var skins = body.AddWell("Skins").Fill(0, 190, 0, 84).AddGrid("Grid", 186, 180, spacing: 12);
        foreach (var skin in ItemTable.All.OfType<SkinItemScriptableData>())
        {
            // First throws when a skin's rareness has no look in ShopArt.Rarities, so a new
            // rareness needs one there before the menu can be built.
            var rarity = ShopArt.Rarities.First(look => look.Rarity == skin.ShopCardRareness);
            skins.AddCard(skin.SkinData.Name, rarity.Color).AddIcon(skin.SkinData.SmallIcon).Fill(10);
        }

        body.AddText("The skins that you bought or won stay yours when it ends.", 30).Across(Anchor.Bottom, 130, 50);
        // Shares the bottom centre with the buy button and is handed over as the window's
        // BoughtLayer. Both end below 130, where the note starts.
        var active = body.AddPill("Active").At(Anchor.Bottom, 0, 8, 620, 104);
        active.AddIcon(Icon.Check).Around(Anchor.Left, 30, 6, 124, 124);
        // The empty text still creates the label that Caption finds by name, and VipPassOffer
        // receives it as its price label.
        var buy = body.AddButton("BuyVip", Palette.Green, "").At(Anchor.Bottom, 0, 0, 440, 122);
        shade.With(new VipPassWindow { CloseButton = dialog.Close.Base, BoughtLayer = active.Owner }).With(new VipPassOffer
        {
            BuyButton = buy.Base,
            PriceLabel = buy.Caption,
            TimeLeftLabel = active.AddLabel("", 50).Named("TimeLeft").Fill(100, 12, 30, 12),
        });
    }

    /// <summary>
    /// Both values must be in the JSON, because the table options require constructor parameters
    /// that have no default.
    /// </summary>
    private sealed record Terms(int Price, int Days);
}
