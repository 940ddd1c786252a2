/*
 * Each late frame picks the climate for the camera's position along Z and, when it changes, blends
 * the atmosphere over to it. The sky colours fade, while the rest of the new climate applies at
 * once.
 */
namespace Tovrask.Content.Levels;

/// <summary>Fades the sky over to that of the zone which the camera is in.</summary>
public sealed class ZoneClimate : Component
{
    private const float FadeSeconds = 1.2f;

    private Climate? _from;
    private Climate? _to;
    private float _progress;

    public required Atmosphere Atmosphere { get; init; }
    public required IReadOnlyList<Climate> Climates { get; init; }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var here = Climates[Math.Clamp((int)(camera.Owner.Position.Z / GroundPlan.ZoneLength), 0, Climates.Count - 1)];
        // Fading from what the atmosphere shows now, even a half-finished blend, avoids a jump
        // when the camera turns back mid-fade.
        if (!ReferenceEquals(here, _to))
            (_from, _to, _progress) = (Atmosphere.Climate, here, 0);

        if (_from is null || _progress >= 1)
            return;

        _progress = MathF.Min(_progress + Time.RealDelta / FadeSeconds, 1);
        Atmosphere.Climate = here with
        {
            Zenith = Color.Lerp(_from.Zenith, here.Zenith, _progress),
            Horizon = Color.Lerp(_from.Horizon, here.Horizon, _progress),
            Clouds = Color.Lerp(_from.Clouds, here.Clouds, _progress),
        };
    }
}
