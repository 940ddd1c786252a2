/*
 * Sends a fixed graphics level with each interaction by filling in the message that its base class
 * hands over. GraphicsQualityService receives it and applies the level on a click.
 */
using Tovrask.UI.States;

namespace Tovrask.Core.Quality;

/// <summary>Asks for one graphics level.</summary>
public sealed class GraphicButton : InteractableUIElement<QualityButtonEvent>
{
    public required ManualGraphicsQualityLevel ManualGraphicsQualityLevel { get; init; }

    protected override void BuildInteractionEvent(ref QualityButtonEvent message) =>
        message.manualGraphicsQualityLevel = ManualGraphicsQualityLevel;
}
