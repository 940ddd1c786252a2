using System.Globalization;
using Tovrask.Core.Configs;
using Tovrask.Core.Toolkit;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Vip;

/// <summary>What the pass costs and how long it lasts.</summary>
public sealed class VipPassConfig : ConfigBase
{
    public required SubscriptionShopElementData Offer { get; init; }
    public required TimeSpan Length { get; init; }
}

/// <summary>Turns the pass on, and off again when its time is up. The time runs on while the game is closed.</summary>
public sealed class VipPassTerm(VipPassConfig config) : IInitializable, ITickable
{
    /// <summary>In the settings store: when the pass ends, as round-trip text in UTC.</summary>
    public const string Key = "VipPassEndTime";

    private DateTime? _end;
    private Action<SubscriptionType>? _activated;
    private Action<SubscriptionType>? _ended;

    public bool IsActive => TimeLeft > TimeSpan.Zero;
    public TimeSpan TimeLeft => _end - Time.UtcNow ?? TimeSpan.Zero;

    private static SettingsStore Settings => App.Current.Settings;

    public void Initialize()
    {
        if (Settings.Get(Key) is not { } text)
            return;

        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end))
            _end = end.ToUniversalTime();
        else
            Log.Warn($"{Key} holds no time, so the VIP pass counts as ended: {text}");

        KeepWithinLength();
    }

    /// <summary>Tells of every start and end until the returned action is called.</summary>
    public Action Follow(Action<SubscriptionType> onActivated, Action<SubscriptionType> onEnded)
    {
        (_activated, _ended) = (_activated + onActivated, _ended + onEnded);
        return () => (_activated, _ended) = (_activated - onActivated, _ended - onEnded);
    }

    public void Activate()
    {
        Store(Time.UtcNow + config.Length);
        _activated?.Invoke(SubscriptionType.VipPass);
    }

    public void Tick()
    {
        KeepWithinLength();
        if (_end is null || IsActive)
            return;

        _end = null;
        Settings.Delete(Key);
        Settings.Flush();
        _ended?.Invoke(SubscriptionType.VipPass);
    }

    /// <summary>An end further off than a whole pass means that the clock went back, and it would add the difference.</summary>
    private void KeepWithinLength()
    {
        if (_end is { } end && SavedTimes.EndWithin(end, Time.UtcNow, config.Length) is var within && within != end)
            Store(within);
    }

    private void Store(DateTime end)
    {
        _end = end;
        Settings.Set(Key, end.ToString("O"));
        Settings.Flush();
    }
}
