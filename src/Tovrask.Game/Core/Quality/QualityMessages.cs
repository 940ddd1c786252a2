/*
 * Messages about graphics quality that hold data at most: two carry a level, and the last is
 * empty, its type being the whole message.
 */
using Tovrask.UI.States;

namespace Tovrask.Core.Quality;

public sealed class QualityButtonEvent : BaseButtonInteractionEvent
{
    public ManualGraphicsQualityLevel manualGraphicsQualityLevel { get; set; }
}

public sealed class GraphicsQualityChangedEvent(ManualGraphicsQualityLevel newQualityLevel)
{
    public ManualGraphicsQualityLevel NewQualityLevel { get; set; } = newQualityLevel;
}

public sealed class ApplyCameraRenderFarEvent;
