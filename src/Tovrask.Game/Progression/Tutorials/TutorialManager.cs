/*
 * Runs the tutorial one step at a time. OnFrame publishes the current step, tests its condition
 * and, when that holds, calls CompleteStep, which announces the end, moves the index and has
 * LoadCurrentCondition fetch the next condition. The index, the condition and the cached
 * announcement describe the same step and must change together. A frame ends at most one step, so
 * saved steps pass over successive frames.
 */
using Tovrask.Core.Saves;
using Tovrask.Services.Analytics;

namespace Tovrask.Progression.Tutorials;

/// <summary>
/// Announces the current step every frame, and moves on when its condition holds. Saved steps pass at once. The
/// conditions are read from their steps when the manager is created, so that moving on reads nothing.
/// </summary>
public sealed class TutorialManager : Component
{
    [Inject] private readonly Container _container = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<TutorialStartEvent> _startPublisher = null!;
    [Inject] private readonly IPublisher<TutorialEndEvent> _endPublisher = null!;

    /// <summary>
    /// Runs parallel to TutorialSteps: _currentStepIndex reads both, so their order and length must
    /// agree.
    /// </summary>
    private ITutorialCondition?[] _conditions = [];
    private int _currentStepIndex;
    private ITutorialCondition? _currentCondition;
    private TutorialStartEvent? _announcement;
    private bool _finishedTutorials;

    public required IReadOnlyList<TutorialStep> TutorialSteps { get; init; }
    public required SceneObject Character { get; init; }

    /// <summary>None when the tutorial is over.</summary>
    public TutorialStep? CurrentStep => _currentStepIndex < TutorialSteps.Count ? TutorialSteps[_currentStepIndex] : null;

    public void LoadCurrentCondition()
    {
        if (CurrentStep is not { } step)
        {
            Log.Info("<b><color=green>Обучение пройдено</color></b>");
            _finishedTutorials = true;
            return;
        }

        (_currentCondition, _announcement) = (_conditions[_currentStepIndex], null);
        // Without a condition OnFrame returns before publishing, so the tutorial waits at this
        // step.
        if (_currentCondition is null)
            Log.Error($"Неудалось создать условие: {step.StepName}");
    }

    /// <summary>
    /// ToPortalCondition measures from the character; the other conditions ignore their context, so
    /// null will do.
    /// </summary>
    public object? GetContextForCondition(ITutorialCondition condition) => condition is ToPortalCondition ? Character : null;

    public void CompleteStep(string conditionName)
    {
        if (CurrentStep is not { } step)
            return;

        _endPublisher.Publish(new TutorialEndEvent { TutorialName = step.StepName, TargetPosition = step.Target });
        // Reports the finished step's index, so it must come before the increment, while
        // LoadCurrentCondition reads the new index and must come after.
        AnalyticsEventsHandler.BasicFlowStepComplete(conditionName, _currentStepIndex);
        _currentStepIndex++;
        LoadCurrentCondition();
    }

    protected override void OnCreate() => _conditions = [.. TutorialSteps.Select(step => step.GetCondition(_container))];

    protected override void OnStart()
    {
        var progress = _dataLoader.PlayerData.TutorialProgress;
        if (!progress.IsTutorialCompleted(ToPortalCondition.Key))
            AnalyticsEventsHandler.BasicFlowStepComplete("Initialize tutorial", 0);

        if (progress.IsTutorialCompleted(BuyPetCondition.Key))
            LoadCurrentCondition();
    }

    protected override void OnFrame()
    {
        // The ??= fetches the first step's condition when OnStart did not load it.
        if (_finishedTutorials || CurrentStep is not { } step || (_currentCondition ??= _conditions[_currentStepIndex]) is not { } condition)
            return;

        // One object is built per step and sent again every frame. It carries the target only; the
        // panel looks up the running count itself.
        _startPublisher.Publish(_announcement ??= new TutorialStartEvent
        {
            TutorialName = step.StepName,
            Description = step.Description,
            ConditionTarget = condition.ConditionTarget(),
            TargetPosition = step.Target,
            TutorialConditionSprite = step.TutorialIcon,
        });

        // Tested after publishing, so even a step already saved sends a start before its end.
        if (condition.IsConditionMet(GetContextForCondition(condition)))
            CompleteStep(condition.ConditionName());
    }
}

public sealed class TutorialSave : Component;
