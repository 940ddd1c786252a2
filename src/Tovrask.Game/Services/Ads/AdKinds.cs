/*
 * Names the formats of ads, their placements and the reasons for asking. The numbers are set by
 * hand and differ between the enums, so members must be matched by name and not by a cast.
 */
namespace Tovrask.Services.Ads;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    AppOpen = 3,
}

/// <summary>
/// AppOpen is 2 and Rewarded 3 here, the reverse of AdType, so a cast between them would swap the
/// two.
/// </summary>
public enum AdPlacement
{
    Banner = 0,
    Interstitial = 1,
    AppOpen = 2,
    Rewarded = 3,
}

/// <summary>Why an ad was asked for. Analytics are sent the name.</summary>
public enum AdContext
{
    MainMenuAfk = 0,
    CoffeeTime = 1,
    PlayerEnterLevel = 2,
    PlayerLeftLevel = 3,
    ConfirmPopup = 4,
    DeathPopupSpin = 5,
    DeathPopupGet = 6,
    /// <summary>
    /// Not the default: a context that is left out is 0, MainMenuAfk.
    /// </summary>
    None = 7,
    LevelComplete = 8,
    MainMenu = 9,
    AppOpen = 10,
    Idle = 11,
    GetBooster = 12,
    DailyRewardDouble = 13,
    Banner = 14,
    PlayerDie = 15,
    ButtonClick = 16,
    MiniGame = 17,
    Revival = 18,
    StageSkip = 19,
    Spin = 20,
    Heap = 21,
}

public enum AdContextType
{
    AppOpen = 0,
    CoffeeTime = 1,
    Idle = 2,
    Revival = 3,
    StageSkip = 4,
}
