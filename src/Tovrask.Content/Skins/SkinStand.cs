/*
 * Builds a stand that offers a free skin of the given rarity. Build collects the candidates from
 * the item table and hands them to SkinStandSpot, together with an empty child to hold the figure.
 * The solid collider is on the pedestal child, while the trigger is on the stand itself, beside
 * the spot component.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Models;
using Tovrask.Content.Store;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Cameras;
using Tovrask.Progression.Skins;
using Tovrask.Store.Items;

namespace Tovrask.Content.Skins;

/// <summary>A pedestal with a free skin on it, drawn anew at each visit from those of one rarity.</summary>
public static class SkinStand
{
    /// <summary>
    /// Radius of both the pedestal's foot and the trigger. The trigger's centre is one unit up, so
    /// at ground level it reaches only about 1.85, slightly inside the foot's edge.
    /// </summary>
    private const float Reach = 2.1f;

    private static readonly Mesh Pedestal = new MeshBuilder()
        .Add(Shapes.Tube(24, Reach, Reach - 0.1f), new(0, 0.04f, 0), new(1, 0.08f, 1), Palette.Purple)
        .Add(Shapes.Tube(24, 1.3f, 1.2f), new(0, 0.2f, 0), new(1, 0.4f, 1), Palette.Paper)
        .Add(Shapes.Tube(24, 1.1f, 1.05f), new(0, 0.45f, 0), new(1, 0.1f, 1), Palette.Gold)
        .Around(new(0, 0.09f, 0), 10, star => star.Cutout(Cutouts.Star, new(0, 0, 1.66f), 0.46f, Paints.Lemon, new(-90, 0, 0)))
        .Build();

    public static SceneObject Build(SkinRarity rarity)
    {
        var stand = new SceneObject("SkinStand");
        var pedestal = stand.AddChild("Pedestal");
        pedestal.Show(Pedestal);
        pedestal.Add(new StandView());
        pedestal.Add(new CapsuleCollider { Radius = 1.1f, Height = 6, Center = new Vector3(0, 1, 0) });

        // Tall, so that nobody stands on the skin's head, and so seen through, like the figure on it.
        stand.Add(new SeenThrough());
        stand.AddChild(Effect.Sparkle()).LocalPosition = new Vector3(0, 2, 0);
        stand.AddCaption("Title", new Vector3(0, 4.1f, 0), new Vector2(4.4f, 0.9f), "Free skin", facesCamera: true);
        stand.Add(new SphereCollider { Radius = Reach, Center = Vector3.UnitY, IsTrigger = true });
        // Skins that are available by default are left out, as they would be no gift. The list is
        // made once per stand and is empty if no item fits the rarity.
        stand.Add(new SkinStandSpot
        {
            SkinRoot = stand.AddChild("Skin"),
            RandomSkinsItemsCollection =
                [.. ItemTable.All.OfType<SkinItemScriptableData>().Where(item => item.SkinData.Rarity == rarity && !item.DefaultAvailable)],
        });
        return stand;
    }
}
