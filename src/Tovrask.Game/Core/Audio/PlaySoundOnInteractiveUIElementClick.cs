/*
 * Finds the click callback on its own object at creation, listens to it only while enabled, and
 * passes the sound type to the audio system, which checks the player's settings before playing.
 */
using Tovrask.UI.States;

namespace Tovrask.Core.Audio;

/// <summary>Gives the interactive element on its object a sound when it is pressed or released.</summary>
public sealed class PlaySoundOnInteractiveUIElementClick : Component
{
    [Inject] private readonly AudioSystem _audioSystem = null!;

    private IClickCallback? _uIElement;

    public required SoundType Sound { get; init; }
    public bool ClickDownPlaySound { get; init; } = true;
    public bool ClickUpPlaySound { get; init; }

    protected override void OnCreate() => _uIElement = Get<IClickCallback>();

    protected override void OnEnable()
    {
        if (ClickDownPlaySound)
            _uIElement?.ClickDown += Play;

        if (ClickUpPlaySound)
            _uIElement?.ClickUp += Play;
    }

    protected override void OnDisable()
    {
        // Both are taken off whatever the flags say, since removing a handler that was not added
        // does nothing.
        _uIElement?.ClickDown -= Play;
        _uIElement?.ClickUp -= Play;
    }

    private void Play() => _audioSystem.Play(Sound);
}
