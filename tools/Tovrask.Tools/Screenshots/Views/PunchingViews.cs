/*
 * Sets up views of walls, gates, portals and punching bags. All but the wipe go through Play,
 * which gives the save a zone and a player power before the script runs. PunchUntil lets the
 * player attack until a wall reaches a chosen state, while Face puts the player in front of
 * something that stands still.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Walls;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>The punching loop, as the player sees it.</summary>
public sealed class PunchingViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        Play("start", _ => { }),
        Play("wall", game => PunchUntil(game, wall => wall.WallIndex == 2 && wall.CurrentHealth < wall.MaxHealth / 2f, thenSeconds: 0.08)),
        Play("wall-burst", game => PunchUntil(game, wall => wall.WallIndex == 1, thenSeconds: 0.2)),
        Play("wall-last-zone", game => PunchUntil(game, wall => wall.CurrentHealth < 1e6f, thenSeconds: 0.4), zone: 15, power: 1e6f),
        Play("gate", game =>
        {
            game.StartAutoAttack();
            // Auto-attack has to bring the player to within nine units of the gate before W is
            // pressed, and it gets 60 seconds for that.
            game.WaitUntil(() => game.PlayerPosition.Z > GroundPlan.TrophyGate.Z - 9, 60);
            game.Press(Key.W);
            game.Wait(1.5);
        }),
        Play("barrier", game => Face(game, GroundPlan.Barrier - new Vector3(-2, 0, 6), 0)),
        Play("portal-locked", game => Face(game, GroundPlan.OriginOf(4) + GroundPlan.Portal.Position - new Vector3(-2, 0, 6), 0), zone: 5),
        Play("portal-open", game =>
        {
            game.GiveTrophies(100_000);
            // OriginOf counts from zero, so the portal of zone 5 is found from OriginOf(4).
            Face(game, GroundPlan.OriginOf(4) + GroundPlan.Portal.Position - new Vector3(-2, 0, 6), 0);
        }, zone: 5),
        Play("doors", game => Face(game, new Vector3(0, 0, 9), 180)),
        Play("bags", game =>
        {
            game.Publish(new AttackModificator { Modificator = 2, ModificatorTime = 125, ModificatoriSprite = Icon.Potion });
            Face(game, GroundPlan.PunchingBags[1].Position + new Vector3(3, 0, 0), -90);
            game.Hold(Key.W, 1.32);
        }),

        // Strong enough for the zone: each punch takes a third of the first wall.
        .. from zone in new[] { (Number: 3, Power: 350f), (7, 10_000), (14, 500_000) }
           select Play($"zone-{zone.Number:00}", game => PunchUntil(game, wall => wall.CurrentHealth < wall.MaxHealth, thenSeconds: 0.3), zone.Number, zone.Power),
        new("wipe", game =>
        {
            game.FinishBoot();
            game.GoTo(Scene.Name);
            game.Wait(1.25);
        }),
    ];

    private static View Play(string name, Action<TovraskDriver> script, int zone = 1, float power = 10) =>
        View.InZone(name, zone, save => save.PlayerData.Skills.SetPlayerPower(power), script);

    private static void PunchUntil(TovraskDriver game, Func<WallController, bool> moment, double thenSeconds)
    {
        game.StartAutoAttack();
        // A wall counts only while its view is enabled, so a hidden one whose numbers happen to
        // match does not end the wait. The limit is 30 seconds; thenSeconds then picks the instant
        // after the match, such as 0.08 for a wall just hit and 0.2 for one that bursts.
        game.WaitUntil(() => Scene.FindAll<WallController>().Exists(wall => wall.WallView.Enabled && moment(wall)), 30);
        game.Wait(thenSeconds);
    }

    private static void Face(TovraskDriver game, Vector3 from, float yaw)
    {
        game.Teleport(from, yaw);
        game.Wait(1.5);
    }
}
