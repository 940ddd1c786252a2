using Tovrask.Services.Ads;

namespace Tovrask.DevTools.Diagnostics;

/// <summary>Toggles the debug menu by a key, or by a burst of clicks on the hidden button beside it.</summary>
public sealed class GameDebuggerOpener : Component
{
    private Button _button = null!;
    private float _timeLeft;
    private int _clicks;

    public required SceneObject DebugMenu { get; init; }
    public int ClicksRequired { get; init; } = 10;
    public float Cooldown { get; init; } = 3;
    public Key OpenKey { get; init; } = Key.T;

    public void OnClick()
    {
        if (_timeLeft == 0)
            _timeLeft = Cooldown;

        if (++_clicks >= ClicksRequired)
            Toggle();
    }

    protected override void OnCreate() => _button = Get<Button>();

    protected override void OnStart() => _button.Clicked += OnClick;

    protected override void OnFrame()
    {
        if (Input.WasPressed(OpenKey))
            Toggle();

        if (_timeLeft <= 0)
            return;

        // The window is for the tester's fingers: at ten times the speed it would be too short to tap ten times in.
        _timeLeft -= Time.RealDelta;
        if (_timeLeft <= 0)
            (_timeLeft, _clicks) = (0, 0);
    }

    private void Toggle() => DebugMenu.SetActive(!DebugMenu.IsActiveSelf);
}

/// <summary>The debug menu's ways to the ad service's page and to the log console.</summary>
public sealed class GameDebugMenu : Component
{
    [Inject] private readonly IAdMediation _mediation = null!;

    private SceneObject? _inGameConsole;

    /// <summary>Not used: the stages are reached by the teleporter's digit keys instead.</summary>
    public Template? StageButtonPrefab { get; init; }

    public SceneObject? StagesContentParent { get; init; }

    public void OpenMaxDebugger() => _mediation.ShowMediationDebugger();

    public void ToggleInGameConsole() => _inGameConsole?.SetActive(!_inGameConsole.IsActiveSelf);

    protected override void OnStart() => _inGameConsole = Scene.Find<LogConsole>(includeInactive: true)?.Owner;
}

/// <summary>Opens the ad service's debugger screen.</summary>
public sealed class MaxMediationDebugger : Component
{
    [Inject] private readonly IAdMediation _mediation = null!;

    public void ShowMediationDebugger() => _mediation.ShowMediationDebugger();
}
