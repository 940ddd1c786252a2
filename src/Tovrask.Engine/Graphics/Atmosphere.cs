namespace Tovrask.Engine.Graphics;

/// <summary>The sky, light and fog of a place. Fog takes the colour of the horizon.</summary>
public sealed record Climate
{
    public Color Zenith { get; init; } = Color.Hex(0x3D9BFF);
    public Color Horizon { get; init; } = Color.Hex(0xCDEEFF);
    public Color Clouds { get; init; } = Color.White;
    public Color Sunlight { get; init; } = new(0.42f, 0.39f, 0.32f);
    public Color Ambient { get; init; } = new(0.71f, 0.73f, 0.8f);

    /// <summary>The way the light travels.</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.5f));
}

/// <summary>Gives the scene its climate while it runs; of several, the one enabled last holds.</summary>
public sealed class Atmosphere : Component
{
    public Climate Climate { get; set; } = new();

    protected override void OnEnable() => App.Current.Graphics.Add(this);

    protected override void OnDisable() => App.Current.Graphics.Remove(this);
}
