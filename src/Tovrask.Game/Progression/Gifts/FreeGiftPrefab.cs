/*
 * Draws one gift as a cell and passes clicks on it to a controller of its own. FreeGiftView
 * initializes the cell once, then calls it each second with the time left or the picked state.
 * Show sets the text, the marks and whether the button is interactable together, so that they
 * agree; SetAvailability separately enables the button and announces a ready gift.
 */
namespace Tovrask.Progression.Gifts;

/// <summary>One gift's cell: what it gives, and how long it has to go.</summary>
public sealed class FreeGiftPrefab : Component
{
    internal const string AvailableText = "<color=white>Available!</color>";

    private const float PetIconScale = 3;

    [Inject] private readonly IPublisher<FreeGiftEvent> _readyPublisher = null!;

    private FreeGiftData _giftData = null!;

    public required Image Background { get; init; }
    public required Image GiftIcon { get; init; }
    public required Label GiftCount { get; init; }
    public required Label GiftTime { get; init; }
    public required Button GiftButton { get; init; }
    public required SceneObject ReadyMark { get; init; }
    public required SceneObject PickedMark { get; init; }

    public void Initialize(FreeGiftData gift, Sprite background, Container container, FreeGiftView view)
    {
        _giftData = gift;
        SetBackGround(background);
        SetGiftIcon(gift.GiftIcon);
        UpdateGiftTime(gift.RemainingTime());

        // The controller is made with new, so the container has to fill its injected members
        // before a click can use them.
        var controller = new FreeGiftController();
        container.Inject(controller);
        // Each call of Initialize adds another handler, so a cell is initialized just once.
        GiftButton.Clicked += () => controller.GetGiftReward(gift, this, view);

        SetGiftCount(gift.GiftType switch
        {
            GiftType.Pet => "",
            GiftType.PotionPower => Clock(gift.PotionTime) + "m",
            _ => $"x{gift.Amount}",
        });
        if (gift.GiftType == GiftType.Pet)
            GiftIcon.Owner.LocalScale = new Vector3(PetIconScale);
    }

    /// <summary>
    /// Zero or less counts as ready; 75 gives "01:15" and a button that cannot be pressed.
    /// </summary>
    public void UpdateGiftTime(int seconds) => Show(seconds <= 0 ? AvailableText : Clock(seconds), isReady: seconds <= 0, isPicked: false);

    public void MarkAsPicked() => Show("<color=green>Picked</color>", isReady: false, isPicked: true);

    /// <summary>
    /// Expects the gift's timer to have been restarted already, since it reads the remaining time
    /// anew. The button stays disabled until the next tick finds the gift ready.
    /// </summary>
    public void ResetGift()
    {
        UpdateGiftTime(_giftData.RemainingTime());
        SetAvailability(false);
    }

    public void SetAvailability(bool isAvailable)
    {
        GiftButton.Enabled = isAvailable;
        // The view's tick calls this every second, so the event repeats for as long as a ready
        // gift is left unpicked.
        if (isAvailable)
            _readyPublisher.Publish(new FreeGiftEvent());
    }

    public void SetBackGround(Sprite sprite) => Background.Sprite = sprite;

    public void SetGiftIcon(Sprite? sprite) => GiftIcon.Sprite = sprite;

    public void SetGiftCount(string text) => GiftCount.Text = text;

    public void SetGiftTime(string text) => GiftTime.Text = text;

    public FreeGiftData GetGift() => _giftData;

    /// <summary>
    /// Meant for less than an hour, as the format writes only minutes and seconds: 90 becomes
    /// "01:30".
    /// </summary>
    internal static string Clock(int seconds) => $@"{TimeSpan.FromSeconds(seconds):mm\:ss}";

    private void Show(string time, bool isReady, bool isPicked)
    {
        SetGiftTime(time);
        GiftButton.Interactable = isReady;
        ReadyMark.SetActive(isReady);
        PickedMark.SetActive(isPicked);
    }
}
