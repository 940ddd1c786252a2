using Tovrask.Content.Art;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models.Brawlers;

/// <summary>Adds shapes to one joint's mesh, measured from that joint.</summary>
public delegate MeshBuilder Trim(MeshBuilder joint);

/// <summary>What sets one brawler apart from another. All share one skeleton, so every clip and glove fits every outfit.</summary>
public sealed class Outfit
{
    public required Color Skin { get; init; }
    public required Color Shirt { get; init; }
    public required Color Trousers { get; init; }
    public required Color Shoes { get; init; }
    public required Color Belt { get; init; }

    /// <summary>Forearms, shins and fists are bare unless given a colour.</summary>
    public Color? Sleeves { get; init; }
    public Color? Socks { get; init; }
    public Color? Fists { get; init; }

    /// <summary>Face, hair and hat.</summary>
    public required Trim Head { get; init; }

    public required Trim Chest { get; init; }
    public Trim? Shoulder { get; init; }

    /// <summary>Hangs from the back of the neck and flies up in a run.</summary>
    public Trim? Cape { get; init; }

    /// <summary>Hangs from the back of the head and flies up likewise.</summary>
    public Trim? Plume { get; init; }

    public Trim? Tail { get; init; }

    internal BodyMeshes Meshes => field ??= new BodyMeshes(this);
}

/// <summary>An outfit's mesh for each joint. Limbs are those of the right side and hang along -Y.</summary>
internal sealed class BodyMeshes(Outfit outfit)
{
    public static readonly Blob Skull = new(new(0, 0.34f, 0), new(0.86f, 0.72f, 0.74f), 3.2f);
    public static readonly Blob Torso = new(new(0, 0.23f, 0), new(0.7f, 0.6f, 0.5f), 3.5f);

    public Mesh Head { get; } = outfit.Head(new MeshBuilder().Add(Skull.Solid(outfit.Skin))).Build();
    public Mesh Chest { get; } = outfit.Chest(new MeshBuilder().Add(Torso.Solid(outfit.Shirt, 16, 8))).Build();
    public Mesh? Cape { get; } = outfit.Cape?.Invoke(new MeshBuilder()).Build();
    public Mesh? Plume { get; } = outfit.Plume?.Invoke(new MeshBuilder()).Build();
    public Mesh? Tail { get; } = outfit.Tail?.Invoke(new MeshBuilder()).Build();

    public Mesh Hips { get; } = new MeshBuilder()
        .Add(new Blob(new(0, -0.03f, 0), new(0.62f, 0.26f, 0.44f), 3.5f).Solid(outfit.Trousers, 8, 4))
        .RoundedBox(new(0, 0.07f, 0), new(0.66f, 0.11f, 0.49f), 0.055f, outfit.Belt)
        .Box(new(0, 0.07f, 0.245f), new(0.15f, 0.12f, 0.04f), Gold)
        .Build();

    public Limb UpperArm { get; } = new((outfit.Shoulder ?? (arm => arm))(new MeshBuilder())
        .Bead(new(0, -0.1f, 0), new Vector3(0.27f, 0.44f, 0.27f), outfit.Shirt));

    public Limb Forearm { get; } = new(new MeshBuilder()
        .Bead(new(0, -0.08f, 0), new Vector3(0.21f, 0.34f, 0.21f), outfit.Sleeves ?? outfit.Skin)
        .Add(Shapes.Tube(8, 0.5f, 0.45f), new(0, -0.15f, 0), new(0.27f, 0.08f, 0.27f), outfit.Belt)
        .RoundedBox(new(0, -Brawler.ForearmLength, 0), new(0.32f, 0.32f, 0.33f), 0.12f, outfit.Fists ?? outfit.Skin)
        .Bead(new(-0.13f, -Brawler.ForearmLength, 0.09f), new Vector3(0.14f, 0.2f, 0.15f), outfit.Fists ?? outfit.Skin));

    public Limb Thigh { get; } = new(new MeshBuilder().RoundedBox(new(0, -0.13f, 0), new(0.28f, 0.38f, 0.3f), 0.1f, outfit.Trousers));

    public Limb Shin { get; } = new(new MeshBuilder()
        .Bead(new(0, -0.08f, 0), new Vector3(0.23f, 0.36f, 0.23f), outfit.Socks ?? outfit.Skin)
        .RoundedBox(new(0, -0.255f, 0.06f), new(0.28f, 0.21f, 0.42f), 0.1f, outfit.Shoes)
        .Add(Shapes.Tube(10, 0.5f, 0.5f), new(0, -0.345f, 0.06f), new(0.32f, 0.07f, 0.45f), Snow));

    internal sealed class Limb(MeshBuilder right)
    {
        private readonly Mesh _right = right.Build();
        private readonly Mesh _left = right.Build().Mirrored();

        public Mesh Of(Side side) => side.X > 0 ? _right : _left;
    }
}
