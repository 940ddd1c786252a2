/*
 * Builds the billboard as one scene object: a shared static mesh for the looks, box colliders for
 * the board and posts, a trigger pad with the CrossPromo component, and a poster of labels and pet
 * icons. The board's mesh and collider share their constants, but the posts are written out twice,
 * in Frame and in Build, and must be moved in both.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Pets;
using Tovrask.Content.UI;
using Tovrask.Services.Links;

namespace Tovrask.Content.Services;

/// <summary>A billboard for our other game, with a pad before its front (+Z) that opens the store page.</summary>
public static class CrossPromoSign
{
    private const string OtherGame = "com.tovrask.petparty";

    private static readonly Vector3 BoardCenter = new(0, 4.6f, 0);
    private static readonly Vector3 BoardSize = new(8, 4.8f, 0.5f);
    private static readonly Vector3 Pad = new(0, 0, 3);

    private static readonly Mesh Frame = new MeshBuilder()
        .RoundedBox(BoardCenter, BoardSize, 0.25f, Palette.Gold)
        .Cylinder(new(-3, 1.2f, 0), 0.45f, 2.4f, Palette.Navy)
        .Cylinder(new(3, 1.2f, 0), 0.45f, 2.4f, Palette.Navy)
        .Cylinder(Pad with { Y = 0.06f }, 3, 0.12f, Palette.Pink)
        .Ring(Pad with { Y = 0.06f }, 3, 0.26f, Palette.Paper)
        .Build();

    public static SceneObject Build()
    {
        var sign = new SceneObject("CrossPromoSign");
        sign.Show(Frame);
        sign.Add(new BoxCollider { Center = BoardCenter, Size = BoardSize });
        // These match the cylinders in Frame: centred at 1.2 and 2.4 high, they run from the
        // ground to 2.4, just past the board's lower edge at 2.2.
        foreach (var x in (float[])[-3, 3])
            sign.AddChild("Post", new Vector3(x, 1.2f, 0)).Add(new BoxCollider { Size = new Vector3(0.45f, 2.4f, 0.45f) });

        var pad = sign.AddChild("PromoPad", Pad);
        pad.Add(new SphereCollider { Radius = 1.3f, IsTrigger = true });
        pad.Add(new CrossPromo { OtherGamePackage = OtherGame });

        // Half the board's depth plus 0.03 gives 0.28, which keeps the poster just in front of the
        // board's face at 0.25.
        var poster = sign.AddSign("Poster", BoardCenter with { Z = BoardSize.Z / 2 + 0.03f }, 750, 430);
        poster.Owner.LocalEuler = new Vector3(0, 180, 0);
        poster.AddCard("Card", Palette.Pink);
        poster.AddLabel("Pet Party", 96, Palette.Gold).Across(Anchor.Top, -14, 116);
        var pets = poster.AddRow("Pets", spacing: 10).Across(Anchor.Center, -10, 200);
        // Takes the last pet of each zone from 1 to 3; a zone without pets would throw here.
        for (var zone = 1; zone <= 3; zone++)
            pets.AddIcon(PetTable.OfZone(zone)[^1].PetIcon).Sized(200, 200);

        poster.AddLabel("Our other game, in phone stores", 42).Across(Anchor.Bottom, 26, 64, margin: 24);
        return sign;
    }
}
