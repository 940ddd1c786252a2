using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Store.Cards;
using Tovrask.UI.Buttons;

namespace Tovrask.Content.Store;

/// <summary>The look that the shop's cards share: a title, a picture that takes what room there is, and a price. It all is one button.</summary>
public sealed class CardFace
{
    public const float Width = 320;
    public const float Height = 490;

    private const float StripHeight = 72;

    public CardFace(string name, Color color, Sprite? picture = null, string price = "", float width = Width)
    {
        Button = Widgets.Root(name).Sized(width, Height).With(new Image { Sprite = Frames.Card(color) }).Owner.Add(new Button());
        Button.With(new BaseButton());
        Stage = Button.AddGroup("Stage").Fill(16, StripHeight + 16, 16, 56);
        Stage.AddIcon(Frames.Glow, Color.White with { A = 0.7f }).Named("Glow").Fill(-16);
        Picture = Stage.AddIcon(picture).Span(0.12f, 0.04f, 0.88f, 0.98f);
        Title = Button.AddLabel("", 40).Named("Title").Across(Anchor.Top, -12, 48, margin: 18);
        PriceStrip = AddStrip("Price", Palette.Green, price);
    }

    public Button Button { get; }
    public Label Title { get; }

    /// <summary>The room between the title and the price.</summary>
    public UiRect Stage { get; }

    public Image Picture { get; }
    public Image PriceStrip { get; }

    /// <summary>A captioned bar in the place of the price, and over it.</summary>
    public Image AddStrip(string name, Color color, string text)
    {
        var strip = Button.AddImage(name, Frames.Button(color)).Across(Anchor.Bottom, 12, StripHeight, margin: 14);
        strip.AddLabel(text, 38).Fill(14, 18, 14, 8);
        return strip;
    }

    /// <summary>A hidden layer that says that the player has this already.</summary>
    public SceneObject AddOwnedLayer(string text = "Owned")
    {
        var strip = AddStrip("Owned", Palette.Slate, text);
        strip.AddIcon(Icon.Check).Around(Anchor.TopRight, -22, 10, 84, 84);
        return strip.Hidden().Owner;
    }

    /// <summary>A line along the foot of the picture.</summary>
    public Label AddFootnote(string name, string text = "", float size = 34) =>
        Stage.AddLabel(text, size).Named(name).Across(Anchor.Bottom, 0, size + 6);

    /// <summary>Puts the card's component on the face and hands it the shared widgets.</summary>
    public SceneObject Finish(ShopElementBase card)
    {
        (card.TitleText, card.ShopElementIcon, card.ShopElementBackground) = (Title, Picture, Button.Get<Image>());
        card.Prices = PriceStrip.Owner;
        card.PriceLabel ??= LabelOf(PriceStrip);
        return Button.With(card).Owner;
    }

    public static Label LabelOf(Image strip) => strip.Owner.FindInChildren<Label>()!;
}
