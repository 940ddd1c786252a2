/*
 * Turns a pet's recipe into a mesh. Body picks the head and trunk shapes and the limbs; Build then
 * adds the face, the listed parts and the regalia of the upgrade level. The steps share one
 * builder that each changes in place, and the regalia must come last because it measures what is
 * already there. Nothing is cached, so each Build call makes a new mesh.
 */
using Tovrask.Content.Art;
using Tovrask.Progression.Pets;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models.Pets;

/// <summary>
/// A value without a case of its own gets the round head, its head as trunk, and two feet.
/// </summary>
public enum PetBody
{
    Cube,
    Ball,

    /// <summary>A big head on four legs.</summary>
    Beast,

    /// <summary>A big head on a small upright body with arms.</summary>
    Doll,

    Bird,
    Squat,

    /// <summary>Without feet.</summary>
    Floater,
}

/// <summary>A pet's recipe: a body in three colours and some of the <see cref="PetParts"/>. It stands on the origin facing +Z.</summary>
public sealed record PetLook(PetBody Body, Color Coat, Color Belly, Color Accent, IReadOnlyList<string> Parts)
{
    /// <summary>Parts that bring eyes of their own.</summary>
    private static readonly string[] OwnEyes = ["Visor", "OneEye", "StalkEyes"];

    /// <summary>Carries the face. Most bodies are all head.</summary>
    public Blob Head => Body switch
    {
        PetBody.Cube => new(new(0, 0.45f, 0), new(0.8f, 0.74f, 0.76f), 4.5f),
        PetBody.Beast => new(new(0, 0.6f, 0.14f), new(0.74f, 0.62f, 0.62f), 2.5f),
        PetBody.Doll => new(new(0, 0.66f, 0), new(0.74f, 0.6f, 0.62f), 2.5f),
        PetBody.Bird => new(new(0, 0.48f, 0), new(0.76f, 0.88f, 0.72f), 2.2f),
        PetBody.Squat => new(new(0, 0.36f, 0), new(0.92f, 0.62f, 0.76f), 2.4f),
        _ => new(new(0, 0.47f, 0), new(0.84f, 0.8f, 0.8f), 2.1f),
    };

    /// <summary>Carries wings, shells and tails.</summary>
    public Blob Trunk => Body switch
    {
        PetBody.Beast => new(new(0, 0.28f, -0.14f), new(0.5f, 0.4f, 0.68f), 2.5f),
        PetBody.Doll => new(new(0, 0.25f, 0), new(0.5f, 0.44f, 0.44f), 2.5f),
        _ => Head,
    };

    /// <summary>
    /// Moved 0.04 forward, into the body, so that what is attached here leaves no gap.
    /// </summary>
    public Vector3 Rump => Trunk.At(180, -10) + new Vector3(0, 0, 0.04f);

    public Mesh Build(PetUpgradeMode level)
    {
        var pet = new MeshBuilder().Add(Head.Solid(Coat, 16, 8));
        // Head makes a new Blob on each read, so this test relies on Blob comparing by value. Only
        // Beast and Doll pass it.
        if (Trunk != Head)
            pet.Add(Trunk.Solid(Coat, 8, 6));

        AddLimbs(pet);
        if (!Parts.Intersect(OwnEyes).Any())
            AddFace(pet);

        // Parts are applied in list order, and each can read this look to find its place.
        foreach (var part in Parts)
            PetParts.All[part](pet, this);

        AddRegalia(pet, level);
        return pet.Build();
    }

    /// <summary>
    /// Describes one side. Beast puts two legs on it, 0.2 tall and centred at y = 0.1, so they
    /// reach the ground.
    /// </summary>
    private void AddLimbs(MeshBuilder pet) => pet.Pair(side => Body switch
    {
        PetBody.Floater => side,
        PetBody.Bird => side.Bead(new(0.16f, 0.05f, 0.14f), new Vector3(0.22f, 0.1f, 0.3f), Orange)
            .Bead(new(0.39f, 0.38f, -0.02f), new Vector3(0.12f, 0.4f, 0.28f), Coat.Darker(0.12f), new(0, 0, 28)),
        PetBody.Doll => side.Bead(new(0.14f, 0.06f, 0.08f), new Vector3(0.2f, 0.13f, 0.27f), Belly)
            .Bead(new(0.28f, 0.3f, 0.05f), new Vector3(0.14f, 0.27f, 0.14f), Coat, new(0, 0, 45)),
        PetBody.Beast => side.Each([0.1f, -0.32f], (legs, z) =>
            legs.Add(Shapes.Tube(7, 0.5f, 0.42f), new(0.15f, 0.1f, z), new(0.19f, 0.2f, 0.2f), Belly)),
        _ => side.Bead(new(0.22f, 0.07f, 0.16f), new Vector3(0.24f, 0.15f, 0.32f), Belly),
    });

    private void AddFace(MeshBuilder pet)
    {
        // Channels of 0.4 each add up to 1.2 and count as dark; 0.42 each, 1.26, does not.
        var isDark = Coat.R + Coat.G + Coat.B < 1.25f;
        foreach (var yaw in (float[])[-26, 26])
        {
            // Leaves a white rim 3 degrees wide around the Ink, which would be lost on a dark
            // coat.
            if (isDark)
                pet.Add(Head.Patch(yaw, 4, 26, 31, Snow, 4));

            // The shine moves by +3 for both eyes, to -23 and 29, so the light seems to come from
            // one side. Cheeks sit further out, at 44.2 either way.
            pet.Add(Head.Patch(yaw, 4, 20, 25, Ink, 5)).Add(Head.Patch(yaw + 3, 9, 8, 9, Snow, 6))
                .Add(Head.Patch(yaw * 1.7f, -14, 17, 11, Blush, 4));
        }
    }

    /// <summary>The second level wears a crown; the third a bigger one, golden wings and stars.</summary>
    private void AddRegalia(MeshBuilder pet, PetUpgradeMode level)
    {
        if (level == PetUpgradeMode.standart)
            return;

        // Any level other than standart and big gets the smaller set.
        var isHighest = level == PetUpgradeMode.big;
        // Measures the highest point near the middle, hats included, while ears or horns further
        // out don't lift the crown. Max throws if no vertex lies in that strip.
        var summit = pet.Build().Vertices.ToArray().Where(vertex => MathF.Abs(vertex.Position.X) < 0.1f).Max(vertex => vertex.Position.Y);
        // Sunk by 0.04 so that it rests on the head: a bare Cube peaks at 0.82 and wears it at
        // 0.78.
        pet.Add(Regalia.Crown, Head.Top with { Y = summit - 0.04f }, new(isHighest ? 0.48f : 0.36f), Snow, new(0, 0, 8));
        pet.Pair(side => isHighest
            ? side.Cutout(Cutouts.Wing, Trunk.At(140, 15), 0.66f, Gold, new(0, 12, 8))
                .Cutout(Cutouts.Star, new(0.55f, summit + 0.14f, 0), 0.22f, Aqua)
            : side.Cutout(Cutouts.Sparkle, new(0.52f, summit, 0), 0.2f, Lemon));
    }
}
