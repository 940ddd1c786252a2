/*
 * Implements the switchable effects that a ButtonStateController starts and quits as a group.
 * Objects to change are read from a provider at each call, while sprites and colours given to a
 * constructor stay fixed. MoveObjectState changes its object over time with a tween, and
 * InteractionEventOverriding changes the element's messages instead of its look.
 */
namespace Tovrask.UI.States;

/// <summary>One side of an element's look that is switched on and off.</summary>
public interface IState
{
    void Start();

    void Quit();
}

public sealed class ViewState(IViewDataProvider provider) : IState
{
    public void Start() => provider.View.SetActive(true);

    public void Quit() => provider.View.SetActive(false);
}

public abstract class SingleImageState(ISingleImageStateDataProvider provider) : IState
{
    protected Image Image => provider.ImageData;

    public abstract void Start();

    public abstract void Quit();
}

public sealed class ButtonImageSpriteState(ISingleImageStateDataProvider provider, Sprite startSprite, Sprite quitSprite)
    : SingleImageState(provider)
{
    public override void Start() => Image.Sprite = startSprite;

    public override void Quit() => Image.Sprite = quitSprite;
}

public abstract class MultipleImagesState(IMultipleImagesStateDataProvider provider) : IState
{
    protected Image[] Images => provider.Images;

    public abstract void Start();

    public abstract void Quit();
}

/// <summary>
/// Gives all images the same colour; ColoringState is the one with a pair of colours per image.
/// </summary>
public sealed class ButtonImageTintState(IMultipleImagesStateDataProvider provider, Color startColor, Color quitColor)
    : MultipleImagesState(provider)
{
    public override void Start() => Array.ForEach(Images, image => image.Color = startColor);

    public override void Quit() => Array.ForEach(Images, image => image.Color = quitColor);
}

public sealed class ColoringState(IColoringStateDataProvider provider) : IState
{
    public void Start() => Array.ForEach(provider.ColoringData, entry => entry.Image.Color = entry.StartColor);

    public void Quit() => Array.ForEach(provider.ColoringData, entry => entry.Image.Color = entry.QuitColor);
}

/// <summary>Slides an object between two points: anchored positions if <paramref name="isRect"/>, else world positions.</summary>
public sealed class MoveObjectState(IMovingObjectDataProvider provider, bool isRect) : IState
{
    private const float SlideSeconds = 0.25f;

    /// <summary>
    /// The start position is the target for on and the end position the target for off, not the two
    /// ends of one slide.
    /// </summary>
    public void Start() => SlideTo(provider.StartObjectPosition);

    public void Quit() => SlideTo(provider.EndObjectPosition);

    private void SlideTo(Vector2 point)
    {
        // The world move puts the object at depth 0: the point (3, 5) becomes (3, 5, 0).
        if (isRect)
            provider.MovingObject.Get<UiRect>().TweenAnchoredPosition(point, SlideSeconds);
        else
            provider.MovingObject.TweenMove(new Vector3(point, 0), SlideSeconds);
    }
}

public interface IInteractionEventStateModified
{
    bool IsActivated { get; set; }
}

/// <summary>Marks every message of an element with whether the state is on.</summary>
public sealed class InteractionEventOverriding<T> : IState where T : IInteractionEventStateModified
{
    private bool _isActivated;

    /// <summary>
    /// The hook reads the field when a message is built, so it carries the current value. ClickDown
    /// and ClickUp are raised before their messages are published: on a ClickButtonStateController
    /// that is off, the first press switches it on and its PointerDown message already says true.
    /// On a NipButtonStateController the PointerUp and Click messages say false.
    /// </summary>
    public InteractionEventOverriding(IInteractrionEventBuilder<T> builder) =>
        builder.BuiltInteractionEvent += message => message.IsActivated = _isActivated;

    public void Start() => _isActivated = true;

    public void Quit() => _isActivated = false;
}
