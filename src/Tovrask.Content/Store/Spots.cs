using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Content.Sounds;
using Tovrask.Content.UI;
using Tovrask.Core.Coins;
using Tovrask.Store.Items;
using Tovrask.Store.Spots;

namespace Tovrask.Content.Store;

/// <summary>The pads that sell to whoever steps on them: power in every zone, and the gold bag beside that bag.</summary>
public static class Spots
{
    private const float Radius = 1.5f;

    private static readonly Mesh StrengthPad = DrawPad(Palette.Orange);
    private static readonly Mesh GoldPad = DrawPad(Palette.Purple);

    private static readonly Mesh Dumbbell = new MeshBuilder()
        .Rod(new(-1.1f, 0, 0), new(1.1f, 0, 0), 0.22f, Paints.Steel)
        .Pair(side => side.Cylinder(new(0.6f, 0, 0), 1.15f, 0.26f, Palette.Red, new(0, 0, 90))
            .Cylinder(new(0.86f, 0, 0), 0.8f, 0.22f, Palette.Gold, new(0, 0, 90)))
        .Build();

    private static readonly Mesh Padlock = new MeshBuilder()
        .RoundedBox(new(0, -0.2f, 0), new(1.1f, 0.85f, 0.45f), 0.14f, Paints.Lemon)
        .Ring(new(0, 0.25f, 0), 0.66f, 0.18f, Paints.Steel, new(90, 0, 0))
        .Cylinder(new(0, -0.12f, 0), 0.26f, 0.48f, Palette.Ink, new(90, 0, 0)).Box(new(0, -0.3f, 0), new(0.11f, 0.3f, 0.48f), Palette.Ink)
        .Build();

    public static void AddTo(LevelZone[] zones, int level)
    {
        foreach (var zone in zones)
            GroundPlan.StrengthSpot.Put(Strength(ItemTable.Get<PowerItemScriptableData>($"Power{level}")), zone.Root);

        GroundPlan.GoldBagSpot.Put(GoldBag(), zones[0].Root);
    }

    private static SceneObject Strength(PowerItemScriptableData item)
    {
        var amount = SoftCurrencyController.FormatForUI((int)item.PowerItem.Power);
        var (spot, _, price) = Build("StrengthSpot", StrengthPad, Dumbbell, $"+{amount} Power");
        return spot.Add(new StrengthSpot { ItemScriptableData = item, PriceLabel = price, BoughtEffect = Cheer }).Owner;
    }

    private static SceneObject GoldBag()
    {
        var (spot, display, price) = Build("GoldBagSpot", GoldPad, Padlock, "Gold Bag x2");
        var item = ItemTable.Get<PunchingScriptableData>("GoldBag");
        return spot.Add(new GoldPunchingBagSpot { ItemScriptableData = item, PriceLabel = price, BoughtEffect = Cheer, Display = display }).Owner;
    }

    private static (SceneObject Spot, SceneObject Display, Label Price) Build(string name, Mesh pad, Mesh emblem, string title)
    {
        var spot = new SceneObject(name);

        // Smaller than the pad, so that brushing past it spends nothing.
        spot.Add(new SphereCollider { Radius = Radius - 0.6f, Center = Vector3.UnitY, IsTrigger = true });
        var display = spot.AddChild("Display");
        display.Show(pad);
        var hovering = display.AddChild("Emblem", new Vector3(0, 1.3f, 0));
        hovering.Show(emblem);
        hovering.Add(new Twirling());

        var sign = display.AddSign("Sign", new Vector3(0, 3.1f, 0), 460, 160, facesCamera: true);
        sign.AddLabel(title, 62, Palette.Gold).Named("Title").Across(Anchor.Top, 0, 78);
        return (spot, display, sign.AddPill("Price").At(Anchor.Bottom, 0, 0, 250, 78).AddLabel("", 54).Fill(10, 6, 10, 6));
    }

    private static SceneObject Cheer()
    {
        var confetti = Effect.Confetti();
        confetti.Add(new AudioSource { Clip = Clips.Pickup, Volume = 0.5f, PlayOnAwake = true });
        return confetti;
    }

    private static Mesh DrawPad(Color color) => new MeshBuilder()
        .Add(Shapes.Tube(20, Radius, Radius - 0.08f), new(0, 0.05f, 0), new(1, 0.1f, 1), color)
        .Add(Shapes.Tube(20, Radius - 0.3f, Radius - 0.34f), new(0, 0.07f, 0), new(1, 0.14f, 1), Palette.Cream)
        .Cutout(Cutouts.Bolt, new(0, 0.14f, 0), 1.7f, color, new(-90, 0, 0))
        .Build();

    private sealed class Twirling : Component
    {
        private const float DegreesPerSecond = 60;
        private const float Tilt = 14;

        protected override void OnAnimate() => Owner.LocalEuler = new Vector3(0, (float)(Time.Seconds * DegreesPerSecond % 360), Tilt);
    }
}
