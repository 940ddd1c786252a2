/*
 * Builds the object tree for each kind of shop card. Most methods start from a CardFace, add the
 * parts that their kind needs, and end with Finish, which takes the component that drives the
 * card; Catalog builds its smaller card from a bare root instead. Parts come before the component
 * because it is given references to them, and those that depend on the state of the sale start
 * hidden. Bundle needs a table row for its contents, while the other templates take no arguments.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Core.Toolkit;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Storefront;
using Tovrask.UI.Buttons;

namespace Tovrask.Content.Store;

/// <summary>The template of each kind of card.</summary>
public static class ShopCards
{
    public static SceneObject Item()
    {
        var face = new CardFace("ItemCard", Palette.Sky);
        face.Picture.Fill(-10, 30, -10, 0);
        var original = face.AddFootnote("OriginalPrice", size: 32);
        original.Color = Palette.Cream;
        // The stroke is a child of the old price, so hiding or showing the price takes the line
        // through it along.
        original.AddImage("Stroke", null, Palette.Red).Around(Anchor.Center, 0, 0, 180, 4).Tilted(5);
        var discount = face.Stage.AddRibbon("", Palette.Red).Around(Anchor.TopLeft, 40, -44, 120, 54);
        return face.Finish(new BuyItemShopElement
        {
            Images = { [ItemType.Character] = face.Picture },
            Icons = face.Stage.Owner,
            ToShowEquipButton = true,
            OriginalPrice = original.Hidden().Owner,
            OriginalPriceText = original,
            DiscountPercentage = discount.Hidden().Owner,
            DiscountPercentageText = CardFace.LabelOf(discount),
            SkipPriceText = face.AddFootnote("SkipPrice", size: 30),
            BoughtLayer = face.AddOwnedLayer(),
            EquipItButton = face.AddStrip("Wear", Palette.Blue, "Wear it!").Owner,
        });
    }

    public static SceneObject Catalog()
    {
        var card = Widgets.Root("CatalogCard").Owner.Add(new Button()).With(new BaseButton());
        // Added before the background and 8 units larger on each side, so that just a rim of it
        // shows around the card when the skin is selected.
        var outline = card.AddImage("Selected", Frames.Rounded, Palette.Orange).Fill(-8).Hidden();
        var background = card.AddCard("Background", Palette.Sky);
        var picture = card.AddIcon(null).Fill(8, 46, 8, 10);
        return card.With(new CatalogItemElement
        {
            Images = { [ItemType.Character] = picture },
            ShopElementBackground = background,
            SelectionOutline = outline.Owner,
            TitleText = card.AddLabel("", 32).Across(Anchor.Bottom, 14, 38, margin: 14),
            BoughtLayer = card.AddIcon(Icon.Lock).Named("Lock").Around(Anchor.TopRight, -38, -40, 54, 54).Owner,
        }).Owner;
    }

    public static SceneObject Money()
    {
        var face = new CardFace("MoneyCard", Palette.Blue);
        face.Picture.Fill(30, 20, 30, 0);
        // The element is made before the rest of the card because Restocking, further down, needs
        // a reference to it.
        var card = new MoneyShopElement { MoneyPacks = ShopArt.Packs, AmountMoney = face.AddFootnote("Amount", size: 46) };
        var shutter = face.AddStrip("Restock", Palette.Slate, "");
        shutter.AddIcon(Icon.Timer).Around(Anchor.TopLeft, 12, 4, 52, 52);
        // Restocking sits on the card's button and not on the shutter that it controls, so it does
        // not get hidden together with the shutter.
        face.Button.With(new Restocking { Card = card, TimeText = CardFace.LabelOf(shutter), Shutter = shutter.Hidden().Owner });
        return face.Finish(card);
    }

    public static SceneObject Boost()
    {
        var face = new CardFace("BoostCard", Palette.Pink);
        // Replaces the title's usual placement with a taller one that may wrap, which is why the
        // picture below has its own insets too.
        face.Title.Across(Anchor.Top, -8, 62, margin: 16).Wraps = true;
        face.Picture.Fill(30, 24, 30, 10);
        var description = face.AddFootnote("Description", size: 30);
        // The receipt covers nearly the whole stage and starts hidden. It carries its own
        // DelayDisable of 2, so whoever shows it need not hide it again.
        var receipt = face.Stage.AddPill("Receipt").Fill(0, -2, 0, 14).With(new PoppingIn());
        receipt.AddIcon(Icon.Check).Fill(40, 52, 40, 12);
        // The text takes its number from BoostGranter, so the receipt cannot promise another time
        // than the constant there.
        receipt.AddLabel($"+{BoostGranter.BoostMinutes} minutes", 34, Palette.Gold).Across(Anchor.Bottom, 10, 40, margin: 12);
        // The granter has to exist before the card element, which receives it below.
        // StrengthSprite repeats the picture that ShopArt.Boosts holds for DoubleStrength, so a
        // new picture has to be set in both places.
        var granter = face.Button.Owner.Add(new BoostGranter
        {
            Zones = ZoneTable.Zones,
            StrengthSprite = Icon.Potion,
            Description = description,
            Receipt = receipt.With(new DelayDisable { DisableDelay = 2 }).Hidden().Owner,
        });
        return face.Finish(new BoostItemCardElement { BoostType = ShopArt.Boosts, BoostBackGround = ShopArt.BoostBackgrounds, Granter = granter });
    }

    public static SceneObject NoAds()
    {
        var face = new CardFace("NoAdsCard", Palette.Teal, Icon.NoAds);
        var card = new NoAdsShopElement { BoughtLayer = face.AddOwnedLayer() };
        face.Button.AddBareButton("Hint", Icon.Info).Around(Anchor.TopRight, -42, -42, 56, 56).With(new RemoveAdsHintButton());
        return face.Finish(card);
    }

    /// <summary>
    /// Reading ChannelAddress loads the ShopOffers table if nothing has done so yet, so the
    /// template depends on that table passing its check.
    /// </summary>
    public static SceneObject Social()
    {
        var face = new CardFace("SocialCard", Palette.Purple, Icon.Chat);
        face.AddFootnote("Note", "News and tips", 30);
        face.AddStrip("Visit", Palette.Blue, "Visit");
        // This card costs nothing, so the Visit strip stands in for the price.
        face.PriceStrip.Hidden();
        return face.Finish(new SocialShopElement
        {
            Data = new NoAdsShopElementData { LocalizationPath = "Shop/Social" },
            ChannelAddress = ShopTable.ChannelAddress,
        });
    }

    public static SceneObject Bundle(ShopTable.BundleRow bundle)
    {
        var face = new CardFace("BundleCard", Palette.Gold, width: 640);
        face.Picture.Hidden();
        // The check of the ShopOffers table has already refused bundles that name an unknown item,
        // so this lookup relies on the row coming from ShopTable.
        var item = ItemTable.Get<ItemScriptableData>(bundle.Item);
        (string Name, Sprite? Picture)[] contents =
        [
            (bundle.Item, item.GetIcon(IconSize.Vertical)),
            ($"+{bundle.Coins}", Icon.CoinHeap),
            (Localization.Get($"Locations/{bundle.Location}"), Icon.Bicycle),
        ];
        foreach (var (index, (name, picture)) in contents.Index())
        {
            // Each tile takes a third of the stage less 0.01 at either side. The middle one, index
            // 1, runs from 0.343 to 0.657, which leaves a gap of 0.02 to its neighbours. The 3 has
            // to match the number of contents: a fourth tile would start at 1.01, outside the
            // stage.
            var tile = face.Stage.AddImage("Tile", Frames.Rounded, Color.White with { A = 0.45f })
                .Span(index / 3f + 0.01f, 0.03f, (index + 1) / 3f - 0.01f, 0.95f);
            // The contents are known from the row, so each tile is filled here, while the template
            // is being built.
            tile.Owner.Add(new BundleItemComponent
            {
                ItemImage = tile.AddIcon(null).Fill(6, 30, 6, 2),
                ItemNameText = tile.AddLabel("", 34).Span(0.04f, 0.03f, 0.96f, 0.26f),
            }).SetData(name, picture);
        }

        return face.Finish(new BuyBundleShopElement { BoughtLayer = face.AddOwnedLayer() });
    }
}
