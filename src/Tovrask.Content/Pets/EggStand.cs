using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Windows;
using Tovrask.Content.Zones;
using Tovrask.Core.Coins;
using Tovrask.Gameplay.Cameras;
using Tovrask.Progression.Eggs;

namespace Tovrask.Content.Pets;

/// <summary>A big egg rocking in a nest on a pedestal, with its price on a sign.</summary>
public static class EggStand
{
    private const string Egg = "BigEgg";
    private const float NestHeight = 1.15f;
    private const float EggScale = 2.1f;

    /// <summary>Far away, the stand is drawn with its corners gathered into cubes this wide, and the egg, which draws the eye, into half as wide.</summary>
    private const float FarCell = 0.3f;

    /// <summary>Narrow enough for the player never to be at two stands.</summary>
    private static readonly Vector3 Reach = new(6, 10, 8);

    private static readonly Mesh Pedestal = DrawPedestal(PetsWindow.Color);
    private static readonly Mesh PremiumPedestal = DrawPedestal(Palette.Purple);

    private static readonly AnimatorLayer Rocking = new() { States = [new("Rocking", AnimationClip.Cycle(2.6f, Rock))] };

    public static void AddTo(SceneObject scene, LevelZone[] zones, Hud hud)
    {
        scene.AddChild("EggShop").Add(new EggShopModel());
        foreach (var zone in zones)
        {
            var config = ZoneTable.Of(zone.Number);
            var price = $"<sprite name=\"Trophy\"> {SoftCurrencyController.FormatForUI(config.EggCost)}";
            var stand = Build("EggStand", Pedestal, EggLooks.OfZone(zone.Number), price, EggPanel.AddTo(hud, config));
            GroundPlan.EggStand.Put(stand, zone.Root);
            if (!zone.IsLast)
                continue;

            var premium = Build("PremiumEggStand", PremiumPedestal, EggLooks.Premium, "FREE", EggPanel.AddPremiumTo(hud, config));
            premium.AddChild(Effect.Sparkle()).LocalPosition = new Vector3(0, 2.6f, 0.6f);
            GroundPlan.PremiumEggStand.Put(premium, zone.Root);
        }
    }

    private static SceneObject Build(string name, Mesh pedestal, EggLook look, string price, LocationEggView panel)
    {
        var stand = new SceneObject(name);
        stand.Show(pedestal).FarMesh = Surfaces.FarVersionOf(pedestal, FarCell);
        stand.Add(new BoxCollider { Center = new Vector3(0, 2, 0), Size = new Vector3(2.8f, 4, 2.8f) });
        var egg = stand.AddChild(Egg, new Vector3(0, NestHeight, 0));
        egg.LocalScale = new Vector3(EggScale);
        egg.Show(look.Mesh).FarMesh = Surfaces.FarVersionOf(look.Mesh, FarCell / 2 / EggScale);
        stand.Add(new Animator { Layers = [Rocking] });

        // It stands in the open where a player walks round it, and the camera, following, looks past it.
        stand.Add(new SeenThrough());

        // High up to be read from across the plaza. Whoever walks up reads the price on the panel, so the sign
        // rises out of the way of the panel and the tip above it.
        var sign = stand.AddSign("PriceSign", new Vector3(0, 5.3f, 0), 330, 110);
        sign.Owner.LocalEuler = new Vector3(0, 180, 0);
        sign.AddPill("Pill").AddLabel(price, 68).Fill(22, 12, 22, 12);
        var marker = stand.AddChild("SignMarker", new Vector3(0, 10, -0.5f));
        marker.LocalEuler = new Vector3(0, 180, 0);

        var trigger = stand.AddChild("Trigger", new Vector3(0, 2, 1));
        trigger.Add(new BoxCollider { Size = Reach, IsTrigger = true });
        trigger.Add(new EggShopTransformer
        {
            EggShopState = trigger.Add(new EggShopState()),
            LocationEggView = panel,
            StandCanvas = sign.Owner.Add(new CanvasGroup()),
            Marker = marker,
        });
        return stand;
    }

    /// <summary>Something inside stirs now and then.</summary>
    private static void Rock(Pose pose, float t)
    {
        var stirring = MathF.Sin(MathF.Min(t * 2.5f, 1) * MathF.PI);
        pose.Turn(Egg, 0, 0, 7 * stirring * MathF.Sin(t * 6 * MathF.Tau));
    }

    private static Mesh DrawPedestal(Color color) => new MeshBuilder()
        .Add(Shapes.Tube(32, 0.5f, 0.5f), new Vector3(0, 0.02f, 0.9f), new Vector3(6, 0.06f, 6), color)
        .Add(Shapes.Tube(32, 0.5f, 0.5f), new Vector3(0, 0.03f, 0.9f), new Vector3(5.4f, 0.08f, 5.4f), color.Lighter(0.5f))
        .Cylinder(new Vector3(0, 0.2f, 0), 3.2f, 0.4f, Palette.Navy)
        .Cylinder(new Vector3(0, 0.65f, 0), 2.6f, 0.6f, color)
        .Cylinder(new Vector3(0, 1.02f, 0), 3, 0.24f, Palette.Paper)
        .Ring(new Vector3(0, NestHeight + 0.2f, 0), 1.9f, 0.55f, Palette.Gold)
        .Build();
}
