/*
 * Maps names to functions that build a sample obstacle through Platforms or Hazards, so a caller
 * with only a name needs to know neither the factory nor its arguments.
 */
namespace Tovrask.Content.Obby;

/// <summary>One template of every kind of obstacle, at middling settings.</summary>
public static class Obstacles
{
    /// <summary>
    /// The table is filled once, but nothing is built until a template is called, and each call
    /// runs its factory again. A key need not match its factory's name: "GravityZone" calls
    /// LowGravity and "KillPart" calls Spikes.
    /// </summary>
    public static IReadOnlyDictionary<string, Template> All { get; } = new Dictionary<string, Template>
    {
        ["Conveyor"] = () => Platforms.Conveyor(yaw: 0, speed: 4),
        ["MovingPlatform"] = () => Platforms.Ferry(new Vector3(0, 0, 12), speed: 4),
        ["SwingingPlatform"] = () => Platforms.Swing(new Vector3(8, 0, 0), seconds: 2.5f),
        ["RotatingPlatform"] = () => Platforms.Turntable(degreesPerSecond: 45),
        ["JumpPad"] = Platforms.JumpPad,
        ["FallingPlatform"] = Platforms.Falling,
        ["FadingPart"] = Platforms.Fading,
        ["ExplosivePlatform"] = Platforms.Explosive,
        ["SpeedBooster"] = Platforms.SpeedBooster,
        ["GravityZone"] = () => Platforms.LowGravity(length: 30),
        ["KillPart"] = () => Hazards.Spikes(width: 6),
        ["Sweeper"] = () => Hazards.Sweeper(length: 12, degreesPerSecond: 60),
        ["WreckingBall"] = () => Hazards.WreckingBall(side: 1, seconds: 1.5f),
        ["SlidingWall"] = () => Hazards.SlidingWall(reach: 4, seconds: 1.5f),
    };
}
