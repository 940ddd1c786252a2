/*
 * Shows the reward window when an OpenHeapEvent arrives and remembers the heap type it carries.
 * The reward button publishes a GetRewardForScore with that type, and the window closes on a
 * HideHeapEvent or the close button. The camera hold is enabled exactly when the window opens and
 * disabled when it hides.
 */
using Tovrask.Gameplay.Cameras;
using Tovrask.UI.Windows;

namespace Tovrask.Services.Heaps;

/// <summary>Offers a heap's reward, and stays until it is paid or the player closes it.</summary>
public sealed class HeapAnimationPoupUp : Component
{
    [Inject] private readonly IPublisher<GetRewardForScore> _claims = null!;
    [Inject] private readonly ISubscriber<OpenHeapEvent> _openRequests = null!;
    [Inject] private readonly ISubscriber<HideHeapEvent> _hideRequests = null!;

    private HeapType _selectedRewardType;
    private CameraHold _cameraHold = null!;

    /// <inheritdoc cref="CameraHold.CameraController"/>
    public CameraController? CameraController { get; init; }

    public required Button GetRewardedButton { get; init; }
    public required Button CloseButton { get; init; }
    public required CanvasGroup RootCanvasGroup { get; init; }
    public required UiRect RootRectTransform { get; init; }
    public required Vector2 OpenPosition { get; init; }

    private WindowMotion Motion => new(RootCanvasGroup, RootRectTransform);

    public void OpenHeapWindow()
    {
        Motion.Open(OpenPosition);
        _cameraHold.Enabled = true;
    }

    public void HideHeapWindow()
    {
        Motion.Hide();
        _cameraHold.Enabled = false;
    }

    /// <summary>
    /// Leaves the window open: RewardedAdForScore publishes the HideHeapEvent only after it has
    /// paid, so a claim that finds no ad ready can be tried again.
    /// </summary>
    public void GetRewardButton() => _claims.Publish(new GetRewardForScore { HeapType = _selectedRewardType });

    public void OnOpenHeap(OpenHeapEvent message)
    {
        _selectedRewardType = message.HeapType;
        OpenHeapWindow();
    }

    public void OnHideHeap(HideHeapEvent message) => HideHeapWindow();

    protected override void OnCreate()
    {
        // Created before the handlers are attached, because opening and hiding both set Enabled on
        // it. It starts disabled to match the hidden window.
        _cameraHold = Owner.Add(new CameraHold { CameraController = CameraController, Enabled = false });
        GetRewardedButton.Clicked += GetRewardButton;
        CloseButton.Clicked += HideHeapWindow;
        Listen(_openRequests, OnOpenHeap);
        Listen(_hideRequests, OnHideHeap);
        Motion.StartHidden();
    }
}
