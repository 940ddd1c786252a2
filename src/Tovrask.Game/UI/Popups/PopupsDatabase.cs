using Tovrask.Core.Configs;

namespace Tovrask.UI.Popups;

public enum PopupType
{
    RateUs = 0,
    NoInternet = 1,
    Win = 2,
    Lose = 3,
    PomrelKrendo = 4,
    ConfirmPayment = 5,
    ConfirmAction = 6,
    CoffeeBreak = 7,
    DailyReward = 8,
    LocationsOffer = 9,
    SingleCard = 10,
}

/// <summary>The template of each kind of popup. Its root carries the popup class that the requester expects.</summary>
public sealed class PopupsDatabase : ConfigBase
{
    public Dictionary<PopupType, Template> PopupPrefabs { get; } = [];
}
