/*
 * Builds the gate that ends a wall row, with its trigger, arch, finish line and cup. The meshes
 * and the arch are static and shared by all gates, while Build makes the objects that carry them.
 * What changes during play is left to the Dressing component, which Build gives the zone, the pay
 * label and the cup.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Core.Audio;
using Tovrask.Gameplay;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Zones;

/// <summary>The golden arch at the end of the row. Its cup shows over the walls, so the goal is in sight from the start.</summary>
public static class TrophyGate
{
    private const float Width = 5.2f;
    private const float Height = 4.6f;

    private static readonly Arch Frame = new(Width, Height, Palette.Gold, glow: Color.Hex(0xFFF1A0, 0.95f));
    private static readonly Mesh FinishLine = DrawFinishLine();

    public static Mesh Cup { get; } = DrawCup(14, 20, 6);

    /// <summary>The same cup with fewer sides, for where it stands small among other things.</summary>
    public static Mesh SmallCup { get; } = DrawCup(8, 10, 4);

    public static SceneObject Build(ZoneConfig zone)
    {
        var gate = new SceneObject("TrophyGate");
        // The trigger is as wide as a wall and reaches from 1.5 behind the gate's origin to 0.5
        // before it. Dressing must sit on this same object to hear of entries.
        gate.Add(new BoxCollider { Center = new Vector3(0, 5, -0.5f), Size = new Vector3(ZoneLoader.WallWidth, 10, 2), IsTrigger = true });
        Frame.AddCurtainTo(gate);
        gate.AddEmblem(Icon.Trophy, new Vector3(0, Height / 2, 0.1f), 3);
        gate.Show(FinishLine).CastsShadow = false;
        var cup = gate.AddChild("Cup", new Vector3(0, Frame.Top, 0));
        cup.Show(Cup).FarMesh = SmallCup;
        gate.Add(new Dressing { Zone = zone, Pay = Frame.AddTo(gate), Cup = cup });
        return gate;
    }

    private static Mesh DrawCup(int sides, int ringSides, int tubeSides)
    {
        // Each point is a radius and a height, turned round the upright axis. The line ends at
        // radius 0 and height 3.7, below the rim at 3.9, so the top is hollowed. The first ring
        // below has a diameter of 2.9, twice the rim's radius of 1.45. The two handles are tipped
        // upright and sunk partly into the bowl.
        Vector2[] outline =
        [
            new(0, 0.5f), new(0.9f, 0.5f), new(0.3f, 0.9f), new(0.25f, 1.5f), new(0.9f, 1.9f), new(1.35f, 2.7f), new(1.45f, 3.9f),
            new(1.45f, 3.9f), new(0, 3.7f),
        ];
        return new MeshBuilder()
            .RoundedBox(new Vector3(0, 0.25f, 0), new Vector3(2, 0.6f, 2), 0.15f, Palette.Brown)
            .Add(Shapes.Lathe(sides, outline), Vector3.Zero, Vector3.One, Palette.Gold)
            .Ring(new Vector3(0, 3.9f, 0), 2.9f, 0.28f, Palette.Gold.Lighter(0.35f), sides: ringSides, tubeSides: tubeSides)
            .Ring(new Vector3(-1.55f, 2.95f, 0), 1.2f, 0.28f, Palette.Gold, new Vector3(90, 0, 0), ringSides, tubeSides)
            .Ring(new Vector3(1.55f, 2.95f, 0), 1.2f, 0.28f, Palette.Gold, new Vector3(90, 0, 0), ringSides, tubeSides)
            .Build();
    }

    private static Mesh DrawFinishLine()
    {
        var line = new MeshBuilder();
        for (var cell = 0; cell < 14; cell++)
        {
            // Seven columns and two rows, centred on the gate and lifted just off the ground so
            // that the two surfaces don't flicker. Cell 7 starts the second row at x = -3.5, z =
            // 1.5.
            var corner = new Vector3(cell % 7 - 3.5f, 0.03f, cell / 7 + 0.5f);
            // Odd and even make a chequerboard because a row has an odd number of cells: cell 0 is
            // dark and cell 7, next to it, is white. An even number would give stripes.
            var color = cell % 2 == 0 ? Palette.Ink : Color.White;
            line.Face(color, corner, corner + Vector3.UnitZ, corner + new Vector3(1, 0, 1), corner + Vector3.UnitX);
        }

        return line.Build();
    }

    /// <summary>Turns the cup, sounds the fanfare, and keeps the pay on the board true when remote values change it.</summary>
    private sealed class Dressing : Component
    {
        private const float SecondsPerTurn = 6;

        [Inject] private readonly ISubscriber<UpdateRRWallView> _changes = null!;

        public required ZoneConfig Zone { get; init; }
        public required Label Pay { get; init; }
        public required SceneObject Cup { get; init; }

        protected override void OnStart()
        {
            // A full turn at linear pace ends where it began, so the loop shows no jump.
            Cup.TweenSpin(new Vector3(0, 360, 0), SecondsPerTurn).WithEase(Ease.Linear).Looping();
            Listen(_changes, _ => ShowPay());
            ShowPay();
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.Owner.Tag == Tags.Player)
                AudioManager.PlaySound("Trophy");
        }

        /// <summary>
        /// Reads the pay from the shared zone config each time. A copy of the number taken at the
        /// start would miss later changes.
        /// </summary>
        private void ShowPay() => Pay.Text = $"+{Zone.ThropiesAdd} <sprite name=\"Trophy\">";
    }
}
