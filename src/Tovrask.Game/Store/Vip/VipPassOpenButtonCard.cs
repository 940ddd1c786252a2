using Tovrask.Store.Cards;

namespace Tovrask.Store.Vip;

/// <summary>Opens the VIP pass window.</summary>
public sealed class VipPassOpenButtonCard : ShopElementBase
{
    protected override void GetUnlockData() => throw new NotImplementedException();
}
