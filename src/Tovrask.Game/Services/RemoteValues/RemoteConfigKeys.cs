namespace Tovrask.Services.RemoteValues;

/// <summary>The name of a remote value.</summary>
public abstract record RemoteConfigKey(string Key);

public sealed record RemoteConfigKeyInt(string Key, int DefaultValue) : RemoteConfigKey(Key);

public sealed record RemoteConfigKeyFloat(string Key, float DefaultValue) : RemoteConfigKey(Key);

public sealed record RemoteConfigKeyBool(string Key, bool DefaultValue) : RemoteConfigKey(Key);

/// <summary>Also for the name of an enumeration's value, and for JSON.</summary>
public sealed record RemoteConfigKeyString(string Key, string DefaultValue) : RemoteConfigKey(Key);

/// <summary>When the starter pack is offered.</summary>
public enum OfferStarterPackType
{
    None = 0,
    FirstOpenShop = 1,
    SecondSession = 2,
}

/// <summary>The remote values, each with what holds when the service has none or one that cannot be read.</summary>
public static class RemoteConfigKeys
{
    public static RemoteConfigKeyInt CoffeeTime { get; } = new("coffee_time", 50);
    public static RemoteConfigKeyInt InterstitialDelayAfterFirstSessionStart { get; } = new("first_s_ad_delay", 30);
    public static RemoteConfigKeyInt InterstitialDelayAfterAnySessionStart { get; } = new("any_s_ad_delay", 30);
    public static RemoteConfigKeyInt DelayAfterRewarded { get; } = new("delay_after_rew", 25);
    public static RemoteConfigKeyFloat CharacterSpeed { get; } = new("character_speed", 1);
    public static RemoteConfigKeyBool IsCameraObsolete { get; } = new("is_obsolete_cam", false);
    public static RemoteConfigKeyInt AppOpenDelayAfterInter { get; } = new("appopen_af_int", 5);
    public static RemoteConfigKeyString LocationMods { get; } = new("loc_config_3", "");
    public static RemoteConfigKeyString PetMods { get; } = new("pet_pack_1", "");
    public static RemoteConfigKeyBool IsDailyReward { get; } = new("is_daily_reward", true);
    public static RemoteConfigKeyString OfferStarterPackPlace { get; } = new("offer_start_pack", nameof(OfferStarterPackType.None));
}
