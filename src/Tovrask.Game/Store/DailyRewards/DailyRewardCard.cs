/*
 * Draws one day of the daily reward schedule. SetData fills in the texts and pictures from a
 * DailyRewardCardData, and SetClaimed, SetAvailable or SetLocked then set the day's state, all
 * through ShowState. The two are separate, so the popup can refresh states without filling the
 * cards again. Pictures are either set at once or loaded by key in the background, in which case
 * they arrive after SetData has returned.
 */
using Tovrask.Core.Loading;
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.UI.Animations;

namespace Tovrask.Store.DailyRewards;

/// <summary>
/// How a due day is marked: Image switches AvailableIndicator, while Animation makes the whole card
/// pulse and leaves the indicator untouched.
/// </summary>
public enum AvailabilityType { Image, Animation }

/// <summary>One day of the reward schedule: claimed, due or still locked.</summary>
public sealed class DailyRewardCard : ShopElementBase
{
    [Inject] private readonly AddressablesCoroutineBuilder _addressablesCoroutineBuilder = null!;

    /// <summary>
    /// Null whenever the card is not pulsing.
    /// </summary>
    private IdleAnimation? _idleAnimation;

    /// <summary>
    /// ItemName comes first and so has the value 0, which makes it the mode for item types missing
    /// from ItemTypeDisplayModeDict.
    /// </summary>
    public enum NameDisplayMode { ItemName, ItemType }

    public IReadOnlyList<RewardIconScript> RewardIcons { get; init; } = [];
    public Label? RewardAmountText { get; init; }
    public Label? DayText { get; init; }
    public SceneObject? ClaimedOverlay { get; init; }
    public SceneObject? LockedOverlay { get; init; }
    public SceneObject? AvailableIndicator { get; init; }
    public AvailabilityType AvailabilityType { get; set; }
    public IdleAnimationData IdleAnimationData { get; init; } = new();
    public string DayLocalizationToken { get; init; } = "Day";
    public string DayStringFormat { get; init; } = "{0} {1}";
    public Sprite? CoinSprite { get; init; }
    public bool CoinAddressableAsset { get; set; }
    public string CoinAddressableName { get; set; } = "";
    public bool UseLockedOverlay { get; init; }
    public bool UseTitle { get; init; }
    public Dictionary<ItemType, NameDisplayMode> ItemTypeDisplayModeDict { get; init; } = [];

    /// <summary>
    /// The state of a day comes from the popup's calls, not from a lock of the card's own.
    /// </summary>
    public override void UpdateLockState() { }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        // DailyRewardShopElementData, the form that a ShopElementConfig holds, does not match
        // here: with it only the base part runs and the card gets no reward text or icons.
        if (data is not DailyRewardCardData { RewardItem: var reward } day)
            return;

        if (reward.rewardType == RewardType.Coins)
            ShowCoins(reward.amount);
        else if (reward.rewardType == RewardType.Items)
            ShowItems(day.ItemDatas);
        else
            Log.Warn($"Unhandled reward type: {reward.rewardType}");

        // The saved dayNumber counts from 0, so the first day reads "Day 1" if the token
        // translates to "Day".
        DayText?.Text = string.Format(DayStringFormat, Localization.Get(DayLocalizationToken), reward.dayNumber + 1);
    }

    public void SetClaimed() => ShowState(isClaimed: true, isAvailable: false);

    /// <summary>
    /// With false this looks exactly like SetLocked: a day that is next but must still wait appears
    /// locked.
    /// </summary>
    public void SetAvailable(bool isAvailable) => ShowState(isClaimed: false, isAvailable);

    public void SetLocked() => ShowState(isClaimed: false, isAvailable: false);

    protected override void GetUnlockData() => throw new NotImplementedException("A day has no unlock timer.");

    private void ShowCoins(int amount)
    {
        ShowText($"{amount}", iconCount: 1);
        if (RewardIcons.Count == 0)
            Log.Error("Reward icons are not set in the inspector.");
        else if (CoinAddressableAsset)
            LoadIcon(RewardIcons[0], CoinAddressableName).Forget();
        else
            RewardIcons[0].Show(CoinSprite);
    }

    private void ShowItems(List<ItemScriptableData> items)
    {
        // Two items read as "A + B". An empty list, left when none of the day's GUIDs could be
        // resolved, gives "Unknown Item" and hides all the icons.
        ShowText(items.Count == 0 ? "Unknown Item" : string.Join(" + ", items.Select(DisplayName)), items.Count);
        // Stops at the shorter of the two lists. With three items and two icons the text names all
        // three, but the third has no picture.
        foreach (var (item, icon) in items.Zip(RewardIcons))
        {
            if (item.IconAddressableAsset)
            {
                LoadIcon(icon, item.IconAddressableName).Forget();
                continue;
            }

            if (!item.TryGetIcon(IconSize.Square, out var sprite))
                Log.Error("Icon for item=" + item.ItemName + " not found (IconSize.Square).");

            icon.Show(sprite);
        }
    }

    /// <summary>
    /// Only hides the icons beyond the count. Those in use are switched on by Show once their
    /// picture is known.
    /// </summary>
    private void ShowText(string text, int iconCount)
    {
        RewardAmountText?.Text = text;
        TitleText?.Text = text;
        foreach (var icon in RewardIcons.Skip(iconCount))
            icon.SetActive(false);
    }

    private string? DisplayName(ItemScriptableData item)
    {
        var mode = ItemTypeDisplayModeDict.GetValueOrDefault(item.ItemType);
        // A value outside the enum, such as 5, is logged and then treated as ItemName.
        if (!Enum.IsDefined(mode))
            Log.Warn($"Unhandled display mode: {mode}");

        return mode == NameDisplayMode.ItemType ? Localization.Get($"Inventory/ItemType/{item.ItemType}") : item.ItemName;
    }

    private async Task LoadIcon(RewardIconScript icon, string key)
    {
        if (icon.IconImage is not { } image)
        {
            // There is no image to fill, so this call serves only to log the missing reference.
            icon.SetIcon(null);
            return;
        }

        var keyed = new KeyedIcon("Failed to load sprite for key {0}: status {1}", "Exception while loading sprite for key ");
        // Registered before the wait, so the loaded icon is tied to the card's lifetime even if
        // the card goes away during loading.
        Lifetime.Add(keyed);
        await keyed.LoadInto(image, key, _addressablesCoroutineBuilder);
        // The card may have been destroyed during the wait, and a failed load may leave no sprite.
        // In both cases the icon is left as it is.
        if (IsAlive && image.Sprite is { } sprite)
            icon.Show(sprite);
    }

    private void ShowState(bool isClaimed, bool isAvailable)
    {
        ClaimedOverlay?.SetActive(isClaimed);
        // A card that does not use its title leaves the label's visibility alone, and the same
        // holds for the locked overlay below.
        if (UseTitle)
            TitleText?.Owner.SetActive(!isClaimed);

        if (UseLockedOverlay)
            LockedOverlay?.SetActive(!isClaimed && !isAvailable);

        if (AvailabilityType == AvailabilityType.Image)
            AvailableIndicator?.SetActive(isAvailable);
        else if (AvailabilityType == AvailabilityType.Animation)
            Pulse(isAvailable);
        else
            Log.Warn($"Unhandled availability type: {AvailabilityType}");
    }

    private void Pulse(bool isOn)
    {
        // Repeated calls are harmless: switching on again reuses the running animation, and
        // switching off when none runs leaves the scale untouched.
        if (isOn)
        {
            (_idleAnimation ??= Owner.Add(new IdleAnimation())).SetData(IdleAnimationData);
        }
        else if (_idleAnimation is not null)
        {
            // Stopped and removed before the scale is reset, so that a card caught in mid-pulse
            // returns to its default size and stays there.
            _idleAnimation.StopAnimation();
            _idleAnimation.Remove();
            (_idleAnimation, Owner.LocalScale) = (null, IdleAnimationData.DefaultSize);
        }
    }
}

/// <summary>One picture on a day card.</summary>
public sealed class RewardIconScript : Component
{
    public Image? IconImage { get; init; }

    public void SetIcon(Sprite? sprite)
    {
        // A null sprite disables the image, so no blank rectangle is drawn. The object's own
        // active state is not changed.
        if (IconImage is null)
            Log.Error("Icon Image is not assigned in RewardIconScript.");
        else
            (IconImage.Sprite, IconImage.Enabled) = (sprite, sprite is not null);
    }

    public void SetActive(bool value) => Owner.SetActive(value);

    public void Show(Sprite? sprite)
    {
        SetIcon(sprite);
        // ShowText may have hidden this icon on an earlier fill, so it has to be switched on
        // again.
        SetActive(true);
    }
}
