/*
 * Shows the current tutorial step by listening to the start and end events that TutorialManager
 * publishes. A start refreshes the text and, if the panel is closed and still, slides it in; an
 * end sets off the confetti and slides it out. The two flags hold where the panel is: starts come
 * every frame, so a slide already under way must not begin again. Once the panel is out, the next
 * start brings it back in.
 */
using Tovrask.Core.Saves;
using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Tutorials;

/// <summary>The tutorial's panel. It slides in with a step and its progress, and out under confetti.</summary>
public sealed class TutorialCanvasInfo : Component
{
    private const float GlowAlpha = 0.4f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly InventorySaveManager _inventory = null!;
    [Inject] private readonly ISubscriber<TutorialStartEvent> _starts = null!;
    [Inject] private readonly ISubscriber<TutorialEndEvent> _ends = null!;

    private bool _isAnimating;
    private bool _isOpen;
    /// <summary>
    /// The count and target last written to the label, so that the repeated starts rewrite a count
    /// only when it changes.
    /// </summary>
    private (float Count, int Target)? _shownProgress;
    private TutorialEndEvent? _ended;

    // Each way is made once and played afresh after: the panel slides in and out with every step.
    private Tween<Vector2> _slideIn = null!;
    private Tween<Vector2> _slideOut = null!;

    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Image PanelEffect { get; init; }
    public required float PanelEffectDuration { get; init; }
    public required Image TutorialIcom { get; init; }
    public required SceneObject ConffetiEffect { get; init; }
    public required UiRect Panel { get; init; }
    public float AnimationDuration { get; init; } = 0.5f;
    public required Vector2 OffScreenPosition { get; init; }
    public required Vector2 OnScreenPosition { get; init; }

    /// <summary>For the steps that the player has seen, not for the saved ones that rush by at the start.</summary>
    public AudioSource? Fanfare { get; init; }

    protected override void OnStart()
    {
        Listen(_starts, OnStepShown);
        Listen(_ends, OnStepEnded);
        Panel.AnchoredPosition = OffScreenPosition;
        _slideIn = Panel.TweenAnchoredPosition(OnScreenPosition, AnimationDuration).WithEase(Ease.OutBack).OnComplete(OnArrived);
        _slideOut = Panel.TweenAnchoredPosition(OffScreenPosition, AnimationDuration).WithEase(Ease.InBack).OnComplete(OnSlidOut);
        // Both rest until Slide replays the one that is needed.
        _slideIn.Kill();
        _slideOut.Kill();

        // The confetti makes its scraps the first time it shows: once now, before the level's first frame, it does so behind the loading view.
        ConffetiEffect.SetActive(true);
        ConffetiEffect.SetActive(false);
    }

    private void OnStepShown(TutorialStartEvent step)
    {
        Describe(step);
        ShowTitle(step.TutorialName, step.TutorialConditionSprite);
        if (_isAnimating || _isOpen)
            return;

        Slide(_slideIn);
    }

    private void OnArrived()
    {
        (_isAnimating, _isOpen) = (false, true);
        // Confetti from the last ended step stays on through the slide out and goes off here, once
        // the next step is in place.
        ConffetiEffect.SetActive(false);
        PanelEffect.TweenFade(GlowAlpha, PanelEffectDuration).From(0).Looping(LoopType.BackAndForth);
    }

    private void OnStepEnded(TutorialEndEvent step)
    {
        // Both flags are needed, as _isOpen stays true while the panel slides out.
        if (_isOpen && !_isAnimating)
            Fanfare?.Play();

        ConffetiEffect.SetActive(true);
        // Set before the slide, since OnSlidOut reads it without a null check.
        _ended = step;
        Slide(_slideOut);
    }

    private void OnSlidOut()
    {
        ShowTitle(_ended!.TutorialName, _ended.TutorialConditionSprite);
        // The glow loops on PanelEffect, not on Panel, so it is stopped here separately.
        PanelEffect.KillTweens();
        (_isAnimating, _isOpen) = (false, false);
    }

    private void Slide(Tween<Vector2> way)
    {
        _isAnimating = true;
        // Clears a slide still running, or the two would pull the panel towards different
        // positions.
        Panel.KillTweens();
        way.Replay();
    }

    private void ShowTitle(string name, Sprite? icon)
    {
        (NameText.Text, TutorialIcom.Sprite) = (name, icon);
        TutorialIcom.Owner.SetActive(icon is not null);
    }

    /// <summary>
    /// The portal step shows its description, and clearing _shownProgress makes the next counted
    /// step write its text even if its numbers equal the last ones. Counts are rounded, so 3.6 of
    /// 10 reads 4/10.
    /// </summary>
    private void Describe(TutorialStartEvent step)
    {
        if (step.TutorialName == "Portal")
        {
            (DescriptionText.Text, _shownProgress) = (step.Description ?? "", null);
        }
        else if (CountOf(step.TutorialName) is { } count && _shownProgress != (count, step.ConditionTarget))
        {
            _shownProgress = (count, step.ConditionTarget);
            DescriptionText.Text = $"{count:0}/{step.ConditionTarget:0}";
        }
    }

    /// <summary>
    /// Step names are matched letter for letter, spelling included, so a renamed step loses its
    /// count. Null makes Describe leave the text as it stands.
    /// </summary>
    private float? CountOf(string stepName) => stepName switch
    {
        "Gain power" => _dataLoader.PlayerData.Skills.PlayerPower,
        "Gain trophies" or "Unlock new stage" => _dataLoader.PlayerData.Skills.PlayerTrophies,
        "Buy pets" => _inventory.InventoryPets.Count,
        "Get dayli reward" => _dataLoader.PlayerData.GetDayliRewardCount,
        _ => null,
    };
}
