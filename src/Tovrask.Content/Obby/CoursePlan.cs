/*
 * Holds the course as data: each StagePlan has a title, a hint, a colour, a point and a method
 * that places the parts. Positions start afresh near zero in each stage, and the point lies
 * further along Z than the stage's parts. The list is made once, but the lambdas run only when
 * they are called, so each call builds new gates and obstacles. A gate and what opens it have to
 * come from the same call.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Pickups;
using static Tovrask.Content.Obby.Hazards;
using static Tovrask.Content.Obby.Platforms;

namespace Tovrask.Content.Obby;

/// <summary>
/// The stages from the first flag to the boss. A running jump carries 9 units and rises 3.8, so gaps grow from 2 to 5,
/// and beyond only where something helps. The course runs straight, so that it can be played without turning the camera.
/// </summary>
/// <remarks>Ferries and turntables on one stage need loops that fit into each other, or the stage finds no clock for them.</remarks>
public static class CoursePlan
{
    /// <summary>
    /// Static fields are set from top to bottom, so these colours have to stay above Stages, which
    /// reads them while it is being made.
    /// </summary>
    private static readonly Color Mint = Color.Hex(0x3FD68F);
    private static readonly Color Indigo = Color.Hex(0x6A78FF);
    private static readonly Color Moon = Color.Hex(0xA79BE0);

    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new("First Steps", "Space to jump", Palette.Green, new(0, 1.5f, 38), stage =>
        {
            // The arguments are x, height, z, width and depth. This slab reaches from z 6.5 to
            // 11.5 and the next begins at 13.5, which gives the smallest gap of 2.
            stage.Slab(0, 0, 9, 6, 5);
            stage.Slab(-2, 0.5f, 16, 6, 5);
            stage.Slab(2, 1, 23, 6, 5);
            stage.Slab(0, 1.5f, 29.5f, 5, 4);
            stage.Coins(new(0, 0, 9), new(-2, 0.5f, 16), new(2, 1, 23));
        }),
        new("Hot Hurdles", "Red means ouch", Palette.Blue, new(0, 0, 43), stage =>
        {
            // The floor runs from z 4.5 to 38.5 and is 7 wide, just like the spikes, so there is
            // no way round them.
            stage.Floor(0, 0, 21.5f, 7, 34);
            stage.Put(0, 0, 10, Spikes(7));
            stage.Put(0, 0, 20, Spikes(7));
            stage.Put(0, 0, 31, Spikes(7, depth: 2.7f));
            stage.Coins(new(0, 2, 10), new(0, 2, 20), new(0, 2.4f, 31));
        }),
        new("Belt Street", "Mind the arrows", Palette.Teal, new(0, 0, 46), stage =>
        {
            stage.Put(0, 0, 10.5f, Conveyor(yaw: 0, speed: 4));
            stage.Put(0, 0, 20, Conveyor(yaw: 90, speed: 3));
            stage.Put(0, 0, 27, Conveyor(yaw: -90, speed: 3));
            stage.Put(0, 0, 36.5f, Conveyor(yaw: 180, speed: 4));
            stage.Coins(new(0, 0, 11), new(-2.5f, 0, 20), new(2.5f, 0, 27));
        }),
        new("Sky Ferries", "Wait for your ride", Palette.Purple, new(0, 0, 47), stage =>
        {
            // Both ferries travel 12 at speed 4. Their loops are therefore equally long, as the
            // remark on the class asks.
            stage.Put(0, 0, 8, Ferry(new(0, 0, 12), speed: 4));
            stage.Slab(0, 0, 27, 6, 6);
            stage.Put(-6, 0, 36, Ferry(new(12, 0, 0), speed: 4));
            stage.Coins(new(0, 0, 14), new(0, 0, 27), new(6, 0, 36));
        }),
        new("The Lever", "Press E to pull it", Palette.Pink, new(0, 0, 43), stage =>
        {
            // The gate is built first because the lever needs its animation and collider. The same
            // gate's Root is placed further down; a second Build there would give a gate that the
            // lever does not open.
            var gate = GateLook.Lever.Build();
            stage.Slab(-3, 0.5f, 10, 4, 4);
            stage.Slab(-8, 1.5f, 16, 4, 4);
            stage.Slab(-10, 2.5f, 24, 7, 7);
            stage.Put(-10, 2.5f, 25.5f, Lever.Build(gate));
            stage.Slab(0, 0, 29, 8, 8);
            stage.Floor(0, 0, 35.75f, 8, 5.5f);
            stage.Put(0, 0, 35, gate.Root);
            stage.Floor(3, 0, 19, 4, 4);
            stage.Coins(new(-3, 0.5f, 10), new(-8, 1.5f, 16), new(3, 0, 19));
        }),
        new("Boing!", "Ride the springs", Indigo, new(0, 10, 41), stage =>
        {
            // Each deck lies 5 above the last, more than the 3.8 of a jump, so the springs cannot
            // be skipped.
            stage.Floor(0, 0, 10, 6, 6);
            stage.Put(0, 0, 10, JumpPad());
            stage.Floor(2, 5, 20, 6, 6);
            stage.Put(2, 5, 20, JumpPad());
            stage.Slab(0, 10, 30, 7, 7);
            stage.Coins(new(0, 6, 10), new(2, 11, 20), new(0, 10, 30));
        }),
        new("Thin Ice", "Keep moving", Palette.Sky, new(0, -5, 45), stage =>
        {
            // Every plate is 6.5 further on and 1 lower than the one before, which makes the jumps
            // a little easier while the plates fade.
            stage.Put(0, -0.5f, 9.5f, Fading());
            stage.Put(3, -1.5f, 16, Fading());
            stage.Put(-1, -2.5f, 22.5f, Fading());
            stage.Put(-4, -3.5f, 29, Fading());
            stage.Put(0, -4.5f, 35.5f, Fading());
            stage.Coins(new(3, -1.5f, 16), new(-4, -3.5f, 29), new(0, -4.5f, 35.5f));
        }),
        new("Spin Cycle", "Hop the sweeper", Mint, new(0, 0, 50), stage =>
        {
            // At 45 degrees a second a turn takes 8 seconds, at 60 it takes 6, so all three
            // turning parts are back at their start together after 24.
            stage.Put(0, 0, 11, Turntable(degreesPerSecond: 45));
            stage.Put(3, 0, 21.5f, Turntable(degreesPerSecond: -60));
            stage.Extra(0, 0, 35.5f, new SceneObject("Disc").WithDisc(14, Mint));
            stage.Put(0, 0, 35.5f, Sweeper(length: 13.5f, degreesPerSecond: 45));
            stage.Coins(new(0, 0, 11), new(3, 0, 21.5f), new(-4.5f, 0.6f, 35.5f), new(4.5f, 0.6f, 35.5f));
        }),
        new("Top Secret", "Take the lift", Palette.Blue, new(0, 0, 52), stage =>
        {
            stage.Put(-4, 0, 10, Swing(new(8, 0, 0), seconds: 2.5f));
            stage.Slab(0, 0, 18, 5, 5);
            // The lift rises 6, and the deck with the keycard is half a unit above that, within a
            // jump. The floor at z 27 leads on without the card, but only as far as the gate.
            stage.Put(7, 0, 21, Ferry(new(0, 6, 0), speed: 3));
            stage.Slab(8, 6.5f, 28.5f, 5, 5);
            stage.Extra(8, 6.5f, 28.5f, Collectibles.Keycard());
            stage.Floor(0, 0, 27, 4, 4);
            stage.Slab(0, 0, 37, 8, 8);
            stage.Floor(0, 0, 44.25f, 8, 6.5f);
            stage.KeycardGate(0, 0, 43);
            stage.Coins(new(0, 0, 18), new(7, 4, 21), new(0, 0, 27));
        }),
        new("Crumble & Boom", "Let the bomb lift you", Palette.Purple, new(0, 5.5f, 49), stage =>
        {
            stage.Put(0, 0, 10, Falling());
            stage.Put(-3, 0, 17, Falling());
            stage.Put(1, 0, 24, Falling());
            stage.Put(3, 0, 31, Falling());
            // The stage's end point is 5.5 up, too high for a jump from here, so the player needs
            // the blast.
            stage.Put(0, 0, 38.5f, Explosive());
            stage.Coins(new(-3, 0, 17), new(3, 0, 31), new(0, 7, 40));
        }),
        new("Wrecking Row", "Time your run", Palette.Teal, new(0, -3, 50), stage =>
        {
            stage.Floor(0, 0, 22.5f, 3, 36);
            // Balls hang every 8 units and start from alternate sides, each with a shorter swing
            // than the last. The coins at 15, 23 and 31 lie midway between them and mark where to
            // wait.
            stage.Put(0, 0, 11, WreckingBall(side: 1, seconds: 1.6f));
            stage.Put(0, 0, 19, WreckingBall(side: -1, seconds: 1.45f));
            stage.Put(0, 0, 27, WreckingBall(side: 1, seconds: 1.3f));
            stage.Put(0, 0, 35, WreckingBall(side: -1, seconds: 1.15f));
            stage.Coins(new(0, 0, 15), new(0, 0, 23), new(0, 0, 31));
        }),
        new("Moon Walk", "You jump far in here", Moon, new(0, -2, 72), stage =>
        {
            stage.Extra(0, 0, 5, LowGravity(length: 60));
            // The discs' centres are 16 to 20 apart along Z, far beyond a normal jump of 9, so
            // they can only be reached inside the low gravity.
            stage.Disc(0, 0, 9, 6);
            stage.Disc(-4, 3, 25, 6);
            stage.Disc(4, 6, 41, 5.5f);
            stage.Disc(0, -2, 61, 7);
            stage.Coins(new(-2, 6.5f, 18), new(0, 9.5f, 34), new(4, 6, 41), new(2, 11, 51));
        }),
        new("Lunch Break", "Grab all the meat", Palette.Green, new(0, 0, 62), stage =>
        {
            stage.Put(-3, 0, 10, Fading());
            stage.Slab(-9, 1, 16, 4, 4);
            stage.Extra(-9, 1, 16, Collectibles.Meat());
            stage.Put(-4, 1, 23, Falling());
            stage.Put(5, 1, 27, Turntable(degreesPerSecond: 90));
            // This meat stands on the turntable's centre, where the turning does not carry it off.
            // The three pieces in this stage match the gate's "Bring 3 meat", so change both
            // together.
            stage.Extra(5, 1, 27, Collectibles.Meat());
            stage.Put(0, 1, 35.5f, Fading());
            stage.Slab(-7, 2, 40, 3.5f, 3.5f);
            stage.Extra(-7, 2, 40, Collectibles.Meat());
            stage.Slab(0, 0, 47, 8, 8);
            stage.Floor(0, 0, 54.25f, 8, 6.5f);
            stage.MeatGate(0, 0, 53);
            stage.Coins(new(-3, 0, 10), new(-4, 1, 23), new(0, 1, 35.5f));
        }),
        new("Full Tilt", "Faster, further", Indigo, new(0, -2, 75), stage =>
        {
            // The slab ends at z 16.5 and the floor begins at 22.5. That gap of 6 is wider than
            // the usual limit of 5 and counts on the booster.
            stage.Slab(0, 0, 10.5f, 5, 12);
            stage.Extra(0, 0, 9, SpeedBooster());
            stage.Floor(0, 0, 33, 6, 21);
            stage.Put(0, 0, 29, SlidingWall(reach: 4.5f, seconds: 1.5f));
            // The negative reach makes this wall start on the other side from the first.
            stage.Put(0, 0, 37, SlidingWall(reach: -4.5f, seconds: 1.2f));
            stage.Put(2, -0.5f, 51, Falling());
            stage.Put(-2, -1, 61.5f, Fading());
            stage.Coins(new(0, 2.5f, 19.5f), new(0, 0, 33), new(2, -0.5f, 51), new(-2, -1, 61.5f));
        }),
        new("King Grumble", "Stomp all 4 buttons", Palette.Purple, new(0, 0, 55), stage =>
        {
            var gate = GateLook.Boss.Build();
            // The arena's disc covers z 9 to 43 and overlaps this slab and the next. Their tops
            // lie 0.05 lower, so that two surfaces at the same height do not flicker.
            stage.Slab(0, -0.05f, 7.5f, 5, 6);
            stage.Put(0, 0, 26, BossArena.Build(gate));
            stage.Slab(0, -0.05f, 44.5f, 8, 5);
            stage.Floor(0, -0.05f, 49, 8, 4);
            stage.Put(0, 0, 46, gate.Root);
        }),
    ];
}
