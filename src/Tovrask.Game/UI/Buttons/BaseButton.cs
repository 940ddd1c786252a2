/*
 * Turns a click of the Button on the same object into sounds and an OnClick event, while OnDown
 * and OnUp come straight from the pointer handlers. OnStart subscribes through Init, and OnDestroy
 * drops the listeners. Construct has to supply the audio system before the first click that plays
 * a sound.
 */
using Tovrask.Core.Audio;

namespace Tovrask.UI.Buttons;

public interface ITrackableClick
{
    void ReportClickEvent();
}

/// <summary>Gives the <see cref="Button"/> on its object a click sound, and tells of presses, releases and clicks.</summary>
public class BaseButton : Component, IPointerDownHandler, IPointerUpHandler, ITrackableClick
{
    private AudioSystem _audioSystem = null!;

    public event Action? OnClick;
    public event Action? OnDown;
    public event Action? OnUp;

    public bool ClickSound { get; init; } = true;
    public IReadOnlyList<SoundType> SoundTypes { get; init; } = [SoundType.UI];
    public bool ToSendEventOnClick { get; init; }
    public string EventName { get; init; } = "";

    public bool IsInteractable { get => Button.Interactable; set => Button.Interactable = value; }

    protected Button Button => field ??= Get<Button>();

    [Inject]
    public void Construct(AudioSystem audioSystem) => _audioSystem = audioSystem;

    public void SetInteractable(bool value) => IsInteractable = value;

    public virtual void OnPointerDown(PointerEventData pointer) => OnDown?.Invoke();

    public virtual void OnPointerUp(PointerEventData pointer) => OnUp?.Invoke();

    public virtual void ReportClickEvent() { }

    /// <summary>
    /// OnStart already calls this. A further call adds the handler again, and one click would then
    /// run it twice.
    /// </summary>
    public virtual void Init() => Button.Clicked += OnClickButton;

    public virtual void CancelSubscription() => Button.RemoveAllListeners();

    public virtual void OnClickButton()
    {
        if (ClickSound)
        {
            // The sounds start before OnClick is raised, so a handler that closes or destroys this
            // object does not keep them from playing.
            foreach (var sound in SoundTypes)
                _audioSystem.Play(sound);
        }

        OnClick?.Invoke();
    }

    protected override void OnStart() => Init();

    /// <summary>
    /// Searches again with Find instead of using the property, because the Button may be gone by
    /// now, and null is then simply skipped.
    /// </summary>
    protected override void OnDestroy() => Find<Button>()?.RemoveAllListeners();
}
