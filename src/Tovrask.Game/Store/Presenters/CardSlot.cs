using Tovrask.Store.Cards;

namespace Tovrask.Store.Presenters;

/// <summary>Builds one card under its object, for a card that stands outside the shop's screens.</summary>
public sealed class CardSlot : Component
{
    [Inject] private readonly CardFactory _cardFactory = null!;

    public required ShopElementConfig Entry { get; init; }

    protected override void OnStart() => _cardFactory.Create(Entry, Owner, CardPlacement.Shop);
}
