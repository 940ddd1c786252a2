/*
 * Connects eight menu buttons to the message bus. OnStart ties each button's Clicked event to its
 * handler, and each handler gives a log line and its publisher to Announce, which logs the one and
 * publishes a fresh message through the other. No window is opened here: the windows and
 * WindowController subscribe to these message types and act for themselves.
 */
namespace Tovrask.UI.Windows;

/// <summary>Turns the clicks of the eight menu buttons into the messages that open their windows.</summary>
public sealed class ButtonController : Component
{
    [Inject] private readonly IPublisher<OpenDaylyButtonClickedEvent> _dayly = null!;
    [Inject] private readonly IPublisher<OpenShopButtonClickedEvent> _shop = null!;
    [Inject] private readonly IPublisher<OpenRouletButtonClickedEvent> _roulet = null!;
    [Inject] private readonly IPublisher<OpenTrailsButtonClickedEvent> _trails = null!;
    [Inject] private readonly IPublisher<OpenGlovesButtonClickedEvent> _gloves = null!;
    [Inject] private readonly IPublisher<OpenInventoryButtonClickedEvent> _inventory = null!;
    [Inject] private readonly IPublisher<OpenRebirthButtonClickedEvent> _rebirth = null!;
    [Inject] private readonly IPublisher<OpenFreeGiftButtonClickedEvent> _freeGift = null!;

    /// <summary>
    /// The buttons are required because OnStart uses each of them without a null check.
    /// </summary>
    public required Button OpenDaylyButton { get; init; }
    public required Button OpenShopButton { get; init; }
    public required Button OpenRouletButton { get; init; }
    public required Button OpenTrailsButton { get; init; }
    public required Button OpenGlovesButton { get; init; }
    public required Button OpenInventoryButton { get; init; }
    public required Button OpenRebirthButton { get; init; }
    public required Button OpenFreeGiftButton { get; init; }

    public void OnClickDaylyOpen() => Announce("Click Dayly button", _dayly);

    public void OnClickShopOpen() => Announce("Click Shop button", _shop);

    public void OnClickRouletOpen() => Announce("Click Roulet button", _roulet);

    public void OnClickTrailsOpen() => Announce("Click Trails button", _trails);

    public void OnClickGlovesOpen() => Announce("Click Gloves button", _gloves);

    public void OnClickInventoryOpen() => Announce("Click inventory button", _inventory);

    public void OnClickRebirthOpen() => Announce("Click rebirth button", _rebirth);

    public void OnClickFreeGiftOpen() => Announce("Click freeGift button", _freeGift);

    /// <summary>
    /// Each handler must be added just once: a second += would publish its message twice for one
    /// click.
    /// </summary>
    protected override void OnStart()
    {
        OpenDaylyButton.Clicked += OnClickDaylyOpen;
        OpenShopButton.Clicked += OnClickShopOpen;
        OpenRouletButton.Clicked += OnClickRouletOpen;
        OpenTrailsButton.Clicked += OnClickTrailsOpen;
        OpenGlovesButton.Clicked += OnClickGlovesOpen;
        OpenInventoryButton.Clicked += OnClickInventoryOpen;
        OpenRebirthButton.Clicked += OnClickRebirthOpen;
        OpenFreeGiftButton.Clicked += OnClickFreeGiftOpen;
    }

    /// <summary>
    /// T is inferred from the publisher, so a message can't differ from the type its publisher
    /// sends. The new() constraint is why these message classes need a public parameterless
    /// constructor.
    /// </summary>
    private static void Announce<T>(string logLine, IPublisher<T> publisher) where T : new()
    {
        // Logged before publishing, so the click stands in the log ahead of whatever the
        // subscribers write.
        Log.Info(logLine);
        publisher.Publish(new T());
    }
}
