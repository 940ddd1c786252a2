namespace Tovrask.Gameplay.Portals;

/// <summary>The circular wipe between scenes.</summary>
public sealed class BlackScreenAnimation : Component
{
    /// <summary>The radius of the circle that shows the whole screen.</summary>
    public const float Open = 0.71f;

    private const float ReverseDelaySeconds = 1;

    private Material _blackScreenMaterial = null!;

    /// <summary>Carries the full-screen image, whose material must be its own.</summary>
    public required SceneObject BlackScreenObject { get; init; }

    public required float Duration { get; init; }

    /// <summary>The scene opens with this wipe, and each of its wipes waits a second first.</summary>
    public bool Reverse { get; init; }

    /// <summary>Not read: the wipe always drives <see cref="Material.ClipRadius"/>.</summary>
    public string PropertyName { get; init; } = Material.ClipRadius;

    public async Task AnimateClipRadius(float startValue, float endValue)
    {
        BlackScreenObject.SetActive(true);
        _blackScreenMaterial.SetFloat(Material.ClipRadius, startValue);
        if (Reverse)
            await Await(Wait.Seconds(ReverseDelaySeconds));

        for (var elapsed = 0f; elapsed < Duration;)
        {
            elapsed += Time.Delta;
            _blackScreenMaterial.SetFloat(Material.ClipRadius, float.Lerp(startValue, endValue, Scalars.Clamp01(elapsed / Duration)));
            await Await(Wait.NextFrame);
        }
    }

    /// <summary>Closes the circle, then changes the scene.</summary>
    public async Task WipeTo(string sceneName)
    {
        await AnimateClipRadius(Open, 0);
        Scene.Load(sceneName);
    }

    protected override void OnCreate() => _blackScreenMaterial = BlackScreenObject.Get<Image>().Material!;

    protected override void OnStart()
    {
        if (Reverse)
            AnimateClipRadius(0, Open).Forget();
    }
}
