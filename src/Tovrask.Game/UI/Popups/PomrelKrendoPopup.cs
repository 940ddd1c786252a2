using Tovrask.Core.Saves;
using Tovrask.Core.Toolkit;
using Tovrask.UI.Windows;

namespace Tovrask.UI.Popups;

/// <summary>The brand's video, on a slanted screen.</summary>
public sealed class PomrelKrendoPopup : BasePopup
{
    public const float SlantDegrees = -7.39f;

    public required VideoPlayer VideoPlayer { get; init; }
    public required Button VideoButton { get; init; }

    /// <summary>Needs a material of its own.</summary>
    public required Image Texture { get; init; }

    protected override void OnStart() => Texture.Material!.PictureMatrix = Matrix4x4.CreateRotationZ(float.DegreesToRadians(SlantDegrees));
}

/// <summary>Shows an open brand popup only along with the main menu's front panel, and closes it on leaving the menu.</summary>
public sealed class PomrelKrendoPopupManager : IDisposable
{
    private const int MainMenuScene = 1;

    private readonly PopupService _popupService;
    private readonly ICoroutineRunner _runner;
    private readonly IDisposable _subscription;

    public PomrelKrendoPopupManager(PopupService popupService, ICoroutineRunner runner, DataLoader dataLoader,
        ISubscriber<MainMenuPanelActivityChangedEvent> panelChanges)
    {
        (_popupService, _runner) = (popupService, runner);
        _subscription = panelChanges.Subscribe(OnMainMenuPanelActiveChangedEvent);
        Scene.Loaded += OnSceneLoaded;
    }

    /// <summary>Whatever plays the video, or waits for it, ends with the menu.</summary>
    public Routine? PlayRoutine { get; set; }

    /// <inheritdoc cref="PlayRoutine"/>
    public Routine? WaitRoutine { get; set; }

    public void OnMainMenuPanelActiveChangedEvent(MainMenuPanelActivityChangedEvent message)
    {
        if (_popupService.TryGetExistingPopup<PomrelKrendoPopup>(out var popup))
            popup.Owner.SetActive(message.Active);
    }

    public void OnSceneLoaded(string scene)
    {
        if (Scene.IndexOf(scene) == MainMenuScene)
            return;

        foreach (var routine in new[] { PlayRoutine, WaitRoutine }.OfType<Routine>())
            _runner.StopRoutine(routine);

        _popupService.CloseAllPopups<PomrelKrendoPopup>();
    }

    public void TrySendShowedEvent() { }

    public void Dispose()
    {
        Scene.Loaded -= OnSceneLoaded;
        _subscription.Dispose();
    }
}
