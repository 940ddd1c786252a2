/*
 * Gives a caller a live picture of a model built from a template. CreateProjection picks texture
 * settings by quality level and camera offsets by item type, so both dictionaries must hold the
 * key asked for, or it logs an error and returns null. The ActiveRenderData it returns is the
 * handle for the other calls: pausing and resuming switch its camera, and RemoveActiveRender
 * destroys what was created for it. The list holds the previews not yet removed, and a counter
 * spaces out their positions.
 */
namespace Tovrask.Core.Quality;

public enum RenderTextureQualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}

public enum RenderItemType
{
    Character = 0,
}

public sealed record RenderTextureSettings
{
    public int Width { get; init; } = 256;
    public int Height { get; init; } = 256;
    public int Depth { get; init; } = 24;
    public RenderTextureFormat Format { get; init; }
}

/// <summary>Where the camera stands and what it looks at, both from the model.</summary>
public sealed record OffsetSettings(Vector3 OffsetObject1, Vector3 LookAtOffsetObject);

/// <summary>One live preview.</summary>
public sealed class ActiveRenderData
{
    public required RenderTexture RenderTexture { get; init; }
    public required RenderTextureQualityLevel QualityLevel { get; init; }
    public required SceneObject GameObject { get; init; }
    public required Camera RenderCamera { get; init; }
    public bool IsInitialized { get; init; }
}

/// <summary>Shows models in textures, each filmed by a camera of its own far away from the level.</summary>
public sealed class ProjectionService : Component
{
    private const int DefaultLayer = 8;

    private readonly List<ActiveRenderData> _activeRenderDataList = [];
    /// <summary>
    /// Rises with each preview and does not fall at removal, so a new model does not land where an
    /// older one still stands.
    /// </summary>
    private int _objectCounter;

    public required Dictionary<RenderTextureQualityLevel, RenderTextureSettings> QualitySettings { get; init; }
    public required Dictionary<RenderItemType, OffsetSettings> ItemOffsets { get; init; }
    public Vector3 BaseOffScreenPosition { get; init; } = new(1000, -1000, 1000);
    public float OffsetIncrement { get; init; } = 100;

    public ActiveRenderData? CreateProjection(Template template, RenderTextureQualityLevel qualityLevel, RenderItemType itemType)
    {
        // Both lookups come before anything is created, so a failed call leaves no texture, object
        // or list entry behind.
        if (!QualitySettings.TryGetValue(qualityLevel, out var settings))
        {
            Log.Error($"[CreateProjection] Settings for quality level {qualityLevel} not found.");
            return null;
        }

        if (!ItemOffsets.TryGetValue(itemType, out var offsets))
        {
            Log.Error($"[CreateProjection] Offsets for item type {itemType} not found.");
            return null;
        }

        var texture = new RenderTexture(settings.Width, settings.Height) { Depth = settings.Depth, Format = settings.Format };
        // With the defaults the first model stands at (1000, -1000, 1000) and the second at (1100,
        // -900, 1100), about 173 units away.
        var position = BaseOffScreenPosition + Vector3.One * OffsetIncrement * _objectCounter++;
        var instance = template();
        Log.Info($"[CreateProjection] Creating projection for {instance.Name} at position {position}");
        (instance.LocalPosition, instance.LocalRotation) = (position, Quaternion.Identity);
        Scene.Root.AddChild(instance);

        var layer = FindLayer();
        foreach (var part in instance.SelfAndDescendants())
            part.Layer = layer;

        var viewpoint = Scene.Root.AddChild("RenderCamera", position + offsets.OffsetObject1);
        viewpoint.LookAt(position + offsets.LookAtOffsetObject);

        // All previews share the layer, so the camera must stop short of the next model.
        var reach = offsets.OffsetObject1.Length() + OffsetIncrement / 2;
        // For a camera offset 5 long and the default increment, Far is 5 + 50 = 55.
        var camera = viewpoint.Add(new Camera { Sees = LayerMask.Of(layer), Far = reach, ClearColor = Color.Clear, Target = texture });
        var data = new ActiveRenderData
        {
            RenderTexture = texture,
            QualityLevel = qualityLevel,
            GameObject = instance,
            RenderCamera = camera,
            IsInitialized = true,
        };
        _activeRenderDataList.Add(data);
        return data;
    }

    public void RemoveActiveRender(ActiveRenderData data)
    {
        // A preview already removed, or not from this service, is not in the list, so nothing is
        // destroyed twice.
        if (!_activeRenderDataList.Remove(data))
            return;

        data.RenderCamera.Owner.Destroy();
        data.GameObject.Destroy();
        data.RenderTexture.Release();
    }

    public void PauseRendering(ActiveRenderData data) => SetRendering(data, false);

    public void ResumeRendering(ActiveRenderData data) => SetRendering(data, true);

    /// <summary>
    /// Settings are read only at creation: a preview already running keeps its texture as it was.
    /// </summary>
    public void SetQualitySettings(RenderTextureQualityLevel level, RenderTextureSettings settings) => QualitySettings[level] = settings;

    public void SetItemOffsets(RenderItemType itemType, OffsetSettings settings) => ItemOffsets[itemType] = settings;

    /// <summary>
    /// This is the live list, not a copy, so removing previews while looping over it makes the loop
    /// throw.
    /// </summary>
    public IReadOnlyList<ActiveRenderData> GetActiveRenderDataList() => _activeRenderDataList;

    private static void SetRendering(ActiveRenderData data, bool isOn)
    {
        // The pattern also fails for null data, so pausing or resuming after the camera is gone
        // does nothing.
        if (data is { IsInitialized: true, RenderCamera.IsAlive: true })
            data.RenderCamera.Enabled = isOn;
    }

    private static int FindLayer()
    {
        if (Layers.Find("ProjectionLayer") is var layer and >= 0)
            return layer;

        Log.Warn("[CreateProjection] ProjectionLayer not defined, using default layer 8.");
        return DefaultLayer;
    }
}
