/*
 * Watches the wheel's angle each frame, and on a change of sector plays the click and tilts its
 * own object, which then swings back.
 */
using Tovrask.Core.Audio;
using static Tovrask.Progression.Roulette.RouletRewardCollection;

namespace Tovrask.Content.Rewards;

/// <summary>Flicks the wheel's pointer, with a click, as each sector comes under it.</summary>
public sealed class Ratchet : Component
{
    private const float FlickDegrees = -22;
    private const float ReturnSpeed = 160;

    private int _sector;
    private float _tilt;

    public required SceneObject Wheel { get; init; }

    protected override void OnAnimate()
    {
        // Rounding puts the change on the border between sectors. Just short of a full turn it
        // yields Sectors, which the remainder makes 0.
        var sector = (int)MathF.Round(Wheel.LocalEuler.Z / SectorDegrees) % Sectors;
        if (sector != _sector)
            AudioManager.PlaySound("ButtonClick");

        _tilt = sector != _sector ? FlickDegrees : Scalars.MoveTowards(_tilt, 0, ReturnSpeed * Time.Delta);
        _sector = sector;
        Owner.LocalEuler = new Vector3(0, 0, _tilt);
    }
}
