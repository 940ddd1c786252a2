using Tovrask.Store.Timers;
using Tovrask.UI.Buttons;
using Tovrask.UI.Popups;

namespace Tovrask.Store.Cards;

/// <summary>What every card has: a click, a price, a layer over it, and an unlock timer that may take the price's place.</summary>
public abstract class ShopElementBase : Component
{
    [Inject] private readonly TimerUnlockService _timerUnlockService = null!;
    [Inject] private readonly ISubscriber<TimerExpiredEvent> _timerExpiredSubscriber = null!;

    private bool _isInitialized;
    private int _shownSeconds = -1;

    public bool IsDebug { get; init; }
    public string ShopElementName { get; init; } = "";
    public Label? TitleText { get; set; }
    public Image? ShopElementIcon { get; set; }
    public Image? ShopElementBackground { get; set; }
    public Label? PriceLabel { get; set; }
    public SceneObject? Prices { get; set; }
    public SceneObject? Discount { get; set; }

    /// <summary>Each kind says what it means: a lock on some, a tick on others.</summary>
    public SceneObject? BoughtLayer { get; set; }

    public SceneObject? EquipItButton { get; set; }

    /// <summary>The one on the card's own object, unless set.</summary>
    public BaseButton? BaseButton { get; set; }

    [field: Inject] protected PopupService PopupService { get; set; } = null!;
    [field: Inject] protected BundleConfigData BundleConfigData { get; } = null!;
    [field: Inject] protected PriceTextService PriceTextService { get; } = null!;

    protected CardPlacement CardPlacement { get; set; }

    /// <summary>While set, the price label shows the time left.</summary>
    protected bool UseTimerUnlock { get; set; }

    protected float UnlockDuration { get; set; }

    public virtual void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        BaseButton ??= Find<BaseButton>();
        BaseButton?.OnClick += OnClick;
    }

    public virtual void OnClick() { }

    public virtual void UpdateLockState() => BoughtLayer?.SetActive(!IsBought());

    public virtual bool IsBought() => false;

    public virtual void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        Initialize();
        if (data is null)
            Log.Info("Shop data is null");
        else
            PriceLabel?.Text = PriceTextService.GetPriceText(data.PurchasingType, data);
    }

    public virtual Guid GetTimerKey() => Guid.Empty;

    public virtual string FormatTime(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{(int)span.TotalHours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    public virtual void UpdateUI() => UpdateLockState();

    /// <summary>Copies the timer settings of the card's data into <see cref="UseTimerUnlock"/> and <see cref="UnlockDuration"/>.</summary>
    protected abstract void GetUnlockData();

    /// <summary>Starts the card's timer unless it runs already. One that ran out while no card watched it unlocks now.</summary>
    protected virtual void InitializeTimerIfNeeded(bool useTimer, float duration)
    {
        if (!useTimer || duration <= 0)
            return;

        var key = GetTimerKey();
        if (key == Guid.Empty)
        {
            Log.Warn("ShopElementBase: Timer unlock key is empty.");
            return;
        }

        if (_timerUnlockService.ClaimIfEnded(key, OnTimerExpired))
            return;

        _timerUnlockService.KeepWithin(key, duration);
        if (_timerUnlockService.GetRemainingTime(key) is > 0 and var remaining)
        {
            Trace($"ShopElementBase: Timer for key {key} already exists with remaining time {remaining} sec. Not resetting.");
        }
        else
        {
            Trace("existingRemaining == 0");
            Log.Info($"ShopElementBase: TRYING Registering timer with key {key} and duration {duration} sec.");
            _timerUnlockService.RegisterTimerUnlock(key, duration);
        }

        UseTimerUnlock = true;
        _shownSeconds = -1;
    }

    /// <summary>For a card whose thing is owned already: its timer, ended or not, has nothing left to unlock.</summary>
    protected void ForgetTimer()
    {
        if (GetTimerKey() is var key && key != Guid.Empty)
            _timerUnlockService.Forget(key);
    }

    protected virtual void UpdateTimerDisplay(string text)
    {
        if (PriceLabel is null)
            Log.Warn("ShopElementBase: priceTMP is not assigned for timer display.");
        else
            PriceLabel.Text = text;
    }

    protected virtual void OnTimerExpiredMessage(TimerExpiredEvent message)
    {
        if (message.TimerKey != GetTimerKey())
            return;

        Log.Info("ShopElementBase: Received TimerExpiredEvent. Unlocking item via timer.");

        // The first card of a key takes the timer out of the save; its twins still have to hear of the end.
        if (!_timerUnlockService.ClaimIfEnded(message.TimerKey, OnTimerExpired))
            _ = OnTimerExpired();
    }

    /// <returns>False when what the timer unlocks could not be kept, so that the timer waits to be claimed again.</returns>
    protected virtual bool OnTimerExpired()
    {
        Log.Info("ShopElementBase: Timer expired. Unlocking item via timer.");
        return UnlockItemByTimer();
    }

    /// <inheritdoc cref="OnTimerExpired"/>
    protected virtual bool UnlockItemByTimer() => true;

    protected override void OnCreate()
    {
        Initialize();
        Listen(_timerExpiredSubscriber, OnTimerExpiredMessage);
    }

    protected override void OnFrame()
    {
        if (!UseTimerUnlock || PriceLabel is null || GetTimerKey() is var key && key == Guid.Empty)
            return;

        var remaining = _timerUnlockService.GetRemainingTime(key);
        if ((int)remaining == _shownSeconds)
            return;

        _shownSeconds = (int)remaining;
        UpdateTimerDisplay(FormatTime(remaining));
    }

    protected override void OnDestroy() => BaseButton?.OnClick -= OnClick;

    protected void Trace(string message)
    {
        if (IsDebug)
            Log.Info(message);
    }

    /// <summary>Without a sprite the template's own background stays.</summary>
    protected void ShowBackground(Sprite? background) => ShopElementBackground?.Sprite = background ?? ShopElementBackground.Sprite;
}
