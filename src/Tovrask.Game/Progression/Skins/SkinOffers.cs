/*
 * Sells skins for coins through a set of timed offer cards. ShopSkinUpdater asks SkinController
 * for a random draw on start and on each expiry, hands one skin to each card and restarts the
 * countdown. A card then works on its own: a click goes to SkinController.TryUnlockSkin, which
 * calls the card's Unlock back only when the coins sufficed. The remaining components lay out
 * blank cards and switch an alert by the coin balance.
 */
using Tovrask.Core.Coins;

namespace Tovrask.Progression.Skins;

/// <summary>Draws the three offers when the scene starts and whenever the countdown runs out.</summary>
public sealed class ShopSkinUpdater : Component
{
    public const int OfferCount = 3;

    [Inject] private readonly SkinController _skinController = null!;
    [Inject] private readonly CharacterSkinDataCollection _skinDataCollection = null!;

    public required IReadOnlyList<ShopButtonView> Buttons { get; init; }
    public required ShopTimer ShopTimer { get; init; }

    /// <summary>
    /// GetUniqueRandomSkins returns null when fewer than OfferCount skins are left to draw. Cards
    /// that already hold a skin then keep it, and the countdown is not restarted. The fallback
    /// takes the skins last to first with the locked ones ahead, as false sorts before true: A
    /// owned, B locked, C owned, D locked gives D, B, C, A.
    /// </summary>
    public void UpdateSkins()
    {
        if (_skinController.GetUniqueRandomSkins(OfferCount) is { } skins)
        {
            Offer(skins);
            ShopTimer.ResetUpdateTime();
        }
        else if (Buttons[0].SkinData is null)
        {
            // Too few are left for a draw, but blank cards would put those last ones out of reach for good.
            Offer(_skinDataCollection.Skins.Reverse().OrderBy(_skinController.IsCharacterUnlocked));
        }
    }

    protected override void OnCreate()
    {
        ShopTimer.OnTimeExpired += UpdateSkins;
        // Undone with the component's lifetime, or the timer would go on calling an updater that
        // is gone.
        Lifetime.Add(() => ShopTimer.OnTimeExpired -= UpdateSkins);
    }

    protected override void OnStart() => UpdateSkins();

    /// <summary>
    /// Zip stops at the shorter side, so surplus skins are dropped and surplus buttons keep what
    /// they show.
    /// </summary>
    private void Offer(IEnumerable<CharacterSkinData> skins)
    {
        foreach (var (button, skin) in Buttons.Zip(skins))
            button.SetSkin(skin);
    }
}

/// <summary>The card of one offer.</summary>
public sealed class ShopButtonView : Component
{
    [Inject] private readonly SkinController _skinController = null!;
    private bool _isUnlocked;

    public enum ButtonState
    {
        Locked,
        Unlocked,
    }

    public required Image BannerImage { get; init; }
    public required Image SkinIcon { get; init; }
    public required Label NameLabel { get; init; }
    public required Label PriceLabel { get; init; }
    public required SceneObject LockedObjects { get; init; }
    public required SceneObject UnlockedObjects { get; init; }
    public CharacterSkinData? SkinData { get; private set; }

    /// <summary>
    /// A rarity without an entry in the config leaves the card as it was, its SkinData included.
    /// </summary>
    public void SetSkin(CharacterSkinData skin)
    {
        if (_skinController.SkinRarityConfig.GetRarity(skin.Rarity) is not { } rarity)
            return;

        BannerImage.Sprite = rarity.ShopBackgroundSprite;
        NameLabel.Text = skin.Name;
        SkinIcon.Sprite = skin.LargeIcon;
        PriceLabel.Text = $"{rarity.Price}";
        _isUnlocked = _skinController.IsCharacterUnlocked(skin);
        SetState(_isUnlocked ? ButtonState.Unlocked : ButtonState.Locked);
        SkinData = skin;
    }

    public void OnButtonClick()
    {
        // Unlock is passed as the callback, so a purchase that the coins cannot cover changes
        // nothing on the card.
        if (!_isUnlocked && SkinData is not null)
            _skinController.TryUnlockSkin(SkinData, Unlock);
    }

    public void Unlock()
    {
        SetState(ButtonState.Unlocked);
        _isUnlocked = true;
    }

    public void SetState(ButtonState state)
    {
        LockedObjects.SetActive(state == ButtonState.Locked);
        UnlockedObjects.SetActive(state == ButtonState.Unlocked);
    }

    /// <summary>The shop may have sold the skin since the offers were last open.</summary>
    protected override void OnEnable()
    {
        if (SkinData is not null)
            SetSkin(SkinData);
    }
}

/// <summary>Lays out a blank offer card for each skin.</summary>
public sealed class ShopButtonViewLoader : Component
{
    [Inject] private readonly CharacterSkinDataCollection _skinDataCollection = null!;

    public required Template ButtonPrefab { get; init; }
    public required SceneObject ScrollContent { get; init; }

    protected override void OnStart()
    {
        for (var i = 0; i < _skinDataCollection.Skins.Count; i++)
            ButtonPrefab.Instantiate(ScrollContent);
    }
}

/// <summary>Shows an alert on a way to the skin shop while the player can afford an uncommon skin.</summary>
public sealed class ShopGameplayButton : Component
{
    [Inject] private readonly SoftCurrencyController _currency = null!;
    [Inject] private readonly CharacterSkinRarityConfig _skinRarityConfig = null!;
    private int _uncommonRarityPrice;

    public required SceneObject AlertIcon { get; init; }

    protected override void OnCreate()
    {
        _currency.OnAmountChanged += ShowAlert;
        Lifetime.Add(() => _currency.OnAmountChanged -= ShowAlert);
        // Without an uncommon entry the price becomes the largest int, so that the alert does not
        // light for a skin that has no price.
        _uncommonRarityPrice = _skinRarityConfig.GetRarity(SkinRarity.Uncommon)?.Price ?? int.MaxValue;
    }

    protected override void OnStart() => ShowAlert();

    private void ShowAlert() => AlertIcon.SetActive(_currency.HasEnough(_uncommonRarityPrice));
}
