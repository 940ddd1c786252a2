/*
 * Builds two separate objects: Quality, which ProjectContent hangs under the project object for
 * the whole run, and Projections, which a scene adds for itself. They share no state; the first
 * holds the graphics levels, the second the texture size for each preview quality and the camera
 * offsets for a character.
 */
using Tovrask.Core.Quality;

namespace Tovrask.Content.Quality;

/// <summary>The graphics presets and the settings of the model previews.</summary>
public static class QualityObjects
{
    /// <summary>For the project object.</summary>
    public static SceneObject Quality()
    {
        var quality = new SceneObject("GraphicsQuality");
        quality.Add(new FpsLimiter());
        // The engine index rises with the level, from 0 for Low to 2 for High, so a new level in
        // between would shift those above it.
        quality.Add(new GraphicsQualityService
        {
            QualityConfigs =
            [
                new(ManualGraphicsQualityLevel.Low, "Low", EngineQualityIndex: 0),
                new(ManualGraphicsQualityLevel.Medium, "Medium", EngineQualityIndex: 1),
                new(ManualGraphicsQualityLevel.High, "High", EngineQualityIndex: 2),
            ],
        });
        return quality;
    }

    /// <summary>For a scene that shows live previews of figures.</summary>
    public static SceneObject Projections() => new SceneObject("Projections").Add(new ProjectionService
    {
        QualitySettings = new()
        {
            [RenderTextureQualityLevel.Low] = new(),
            [RenderTextureQualityLevel.Medium] = new() { Width = 512, Height = 512 },
            [RenderTextureQualityLevel.High] = new() { Width = 1024, Height = 1024 },
        },
        ItemOffsets = new() { [RenderItemType.Character] = new(OffsetObject1: new(0.8f, 1.6f, 2.8f), LookAtOffsetObject: new(0, 1.1f, 0)) },
    }).Owner;
}
