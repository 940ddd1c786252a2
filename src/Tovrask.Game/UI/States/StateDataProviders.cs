/*
 * Describes what the IState classes need from an element: a view, images, colour pairs or a moving
 * object with two target points. The states keep the provider and read it at each switch, so a
 * changed property counts from the next one.
 */
namespace Tovrask.UI.States;

/// <summary>What an element shows its states of itself.</summary>
public interface IStateDataProvider;

public interface IViewDataProvider
{
    SceneObject View { get; }
}

public interface ISingleImageStateDataProvider : IStateDataProvider
{
    Image ImageData { get; }
}

public interface IMultipleImagesStateDataProvider : IStateDataProvider
{
    Image[] Images { get; }
}

public sealed record ColoringData(Image Image, Color QuitColor, Color StartColor);

public interface IColoringStateDataProvider
{
    ColoringData[] ColoringData { get; }
}

public interface IMovingObjectDataProvider : IStateDataProvider
{
    SceneObject MovingObject { get; }
    Vector2 StartObjectPosition { get; }
    Vector2 EndObjectPosition { get; }
}
