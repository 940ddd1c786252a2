/*
 * Keeps the current graphics level, applies it to the engine and announces it. The saved choice is
 * applied at start, after which a level comes from a click, from other code, or from the automatic
 * mode that samples frame times in OnFrame. All these paths end in SetGraphicsQuality, which does
 * not save; OnClickChangeGraphic and the automatic mode switches call SaveGraphicsState
 * themselves. GraphicsChanger uses the same service to force the highest level in its scene.
 */
using Tovrask.Core.Saves;
using Tovrask.Services.Analytics;

namespace Tovrask.Core.Quality;

/// <summary>Ties a level that the player can choose to one of the engine's.</summary>
public sealed record GraphicsQualityConfig(ManualGraphicsQualityLevel QualityLevel, string QualityName, int EngineQualityIndex)
{
    public void ApplyQualitySettings() => QualitySettings.Level = EngineQualityIndex;
}

/// <summary>Holds the player's graphics choice. In automatic mode it steps the level after half a minute of slow or fast frames.</summary>
public sealed class GraphicsQualityService : Component
{
    private const float FPS_CHECK_DURATION = 30;
    private const float FPS_SAMPLE_TIME = 1;
    private const int FPS_BELOW_THRESHOLD = 35;
    private const int FPS_ABOVE_THRESHOLD = 45;
    private const float PERCENTAGE_THRESHOLD = 0.99f;
    /// <summary>
    /// 30 * 0.99 is 29.7, and the counts rise by whole ones, so a decision takes 30 samples.
    /// </summary>
    private const float SamplesForDecision = FPS_CHECK_DURATION * PERCENTAGE_THRESHOLD;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<QualityButtonEvent> _qualityButtonSubscriber = null!;
    [Inject] private readonly IPublisher<GraphicsQualityChangedEvent> _graphicsQualityChangedEventPublisher = null!;

    private ManualGraphicsQualityLevel _currentManualQualityLevel;
    private float _elapsedTime;
    /// <summary>
    /// Counts slow samples, and the next field fast ones. They need not be consecutive: a sample of
    /// the other kind does not reset them.
    /// </summary>
    private float _lowFpsDuration;
    private float _highFpsDuration;

    public required IReadOnlyList<GraphicsQualityConfig> QualityConfigs { get; init; }
    public bool IsAutoGraphicsEnabled { get; private set; } = true;

    /// <summary>Applies the saved choice.</summary>
    public void Initialize()
    {
        var saved = _dataLoader.PlayerData;
        IsAutoGraphicsEnabled = saved.IsAutoGraphicsEnabled;

        // By name only: Enum.TryParse would also take "7" or "Medium, High".
        SetGraphicsQuality(Enum.GetValues<ManualGraphicsQualityLevel>()
            .FirstOrDefault(level => level.ToString() == saved.SelectedGraphicsQuality, ManualGraphicsQualityLevel.Medium));
    }

    public void SetGraphicsQuality(ManualGraphicsQualityLevel level)
    {
        // Set first, because GetCurrentGraphicsConfig looks the config up by this field.
        _currentManualQualityLevel = level;
        // Without a config for the level, the engine keeps its setting, but the level is still
        // stored and announced.
        GetCurrentGraphicsConfig()?.ApplyQualitySettings();
        _graphicsQualityChangedEventPublisher.Publish(new GraphicsQualityChangedEvent(level));
    }

    public void UserSelectedGraphics(ManualGraphicsQualityLevel level)
    {
        // Otherwise OnFrame could later step away from the level just chosen.
        IsAutoGraphicsEnabled = false;
        SetGraphicsQuality(level);
    }

    public void OnClickChangeGraphic(QualityButtonEvent click)
    {
        // The old level is read before UserSelectedGraphics overwrites it, so that analytics hears
        // only of real changes.
        var (before, chosen) = (_currentManualQualityLevel, click.manualGraphicsQualityLevel);
        UserSelectedGraphics(chosen);
        // Saved even when the level is the same, since the click may have turned automatic mode
        // off.
        SaveGraphicsState();
        if (chosen != before)
            AnalyticsEventsHandler.SendGraphicChangedClickEvent(chosen);
    }

    public void EnableAutoGraphics() => SetAutoGraphics(true);

    public void DisableAutoGraphics() => SetAutoGraphics(false);

    public void LowerGraphics()
    {
        // Stops at Low. The subtraction relies on the enum values being one apart.
        if (_currentManualQualityLevel > ManualGraphicsQualityLevel.Low)
            SetGraphicsQuality(_currentManualQualityLevel - 1);
    }

    public void IncreaseGraphics()
    {
        if (_currentManualQualityLevel < ManualGraphicsQualityLevel.High)
            SetGraphicsQuality(_currentManualQualityLevel + 1);
    }

    public void ResetFpsTracking() => (_lowFpsDuration, _highFpsDuration) = (0, 0);

    public ManualGraphicsQualityLevel GetCurrentGraphicsQuality() => _currentManualQualityLevel;

    public GraphicsQualityConfig? GetCurrentGraphicsConfig() =>
        QualityConfigs.FirstOrDefault(config => config.QualityLevel == _currentManualQualityLevel);

    public void SaveGraphicsState()
    {
        // Stored by name, which is how Initialize finds it again.
        _dataLoader.PlayerData.SelectedGraphicsQuality = _currentManualQualityLevel.ToString();
        _dataLoader.PlayerData.IsAutoGraphicsEnabled = IsAutoGraphicsEnabled;
        _dataLoader.Save(true);
    }

    protected override void OnCreate() => Listen(_qualityButtonSubscriber, interaction =>
    {
        if (interaction.IsClick)
            OnClickChangeGraphic(interaction);
    });

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        if (!IsAutoGraphicsEnabled)
            return;

        _elapsedTime += Time.RealDelta;
        if (_elapsedTime < FPS_SAMPLE_TIME)
            return;

        _elapsedTime = 0;
        // Judges this one frame, not the average of the second that has passed.
        Sample(Time.RealDelta);
    }

    private void SetAutoGraphics(bool isOn)
    {
        IsAutoGraphicsEnabled = isOn;
        SaveGraphicsState();
    }

    /// <summary>
    /// A frame over about 28.6 ms (35 FPS) counts as slow and one under about 22.2 ms (45 FPS) as
    /// fast. One of 25 ms changes neither count.
    /// </summary>
    private void Sample(float frameSeconds)
    {
        // Compared as durations, so that rounding cannot push a frame at exactly a threshold over it.
        if (frameSeconds > 1f / FPS_BELOW_THRESHOLD)
            _lowFpsDuration++;
        else if (frameSeconds < 1f / FPS_ABOVE_THRESHOLD)
            _highFpsDuration++;

        if (_lowFpsDuration >= SamplesForDecision)
            LowerGraphics();
        else if (_highFpsDuration >= SamplesForDecision)
            IncreaseGraphics();
        else
            return;

        // Also reached when the level is already at its limit, so the next decision again needs 30
        // samples.
        ResetFpsTracking();
    }
}

/// <summary>Shows its scene at its best, whatever the player chose.</summary>
public sealed class GraphicsChanger : Component
{
    [Inject] private readonly GraphicsQualityService _graphicsQualityService = null!;

    protected override void OnStart() => _graphicsQualityService.UserSelectedGraphics(ManualGraphicsQualityLevel.High);
}
