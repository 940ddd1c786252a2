namespace Tovrask.Store.Items;

/// <summary>Why something is owned.</summary>
public enum PurchaseSourceType
{
    None = 0,
    Inventory = 10,
    Bundle = 20,
    Subscription = 30,
    Default = 40,
    DailyReward = 50,
    Cheat = 60,
    Timer = 70,
}

public enum BundleType
{
    StarterPack,
    PowerPack,
    ExplorerPack,
}

public enum SubscriptionType
{
    VipPass,
}

/// <summary>One purchase of an item or a location, as it is saved.</summary>
public sealed record PurchaseInfo(PurchaseSourceType SourceType, DateTime PurchaseTime, BundleType? BundleType, SubscriptionType? SubscriptionType)
{
    public bool IsOf(BundleType? bundleType, SubscriptionType? subscriptionType) => BundleType == bundleType && SubscriptionType == subscriptionType;
}
