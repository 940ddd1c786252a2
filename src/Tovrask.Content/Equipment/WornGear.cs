/*
 * Hangs hidden gloves and trail effects on the player's model and hands them to the view
 * components that show them. The looks come from GearTables, so the trail effects stand in the
 * order of its table.
 */
using Tovrask.Content.Art;
using Tovrask.Progression.Gloves;
using Tovrask.Progression.Skins;
using Tovrask.Progression.Trails;

namespace Tovrask.Content.Equipment;

/// <summary>The gloves and trails on the player's model, hidden until their shops put them on.</summary>
public static class WornGear
{
    public static void AddTo(CharacterViewRoot skins)
    {
        var gear = skins.Owner.AddChild("Gear");
        var gloves = gear.AddChild("Gloves");
        // This is simply the first row, so the table needs at least one glove.
        var plainest = GearTables.Gloves.GlovesList[0];
        gloves.Add(new GlovesPlayerView
        {
            Skins = skins,
            LeftHand = AddHidden(gloves, new SceneObject("LeftHandBoxer")).Show(plainest.GlovesLeftMesh),
            RightHand = AddHidden(gloves, new SceneObject("RightHandBoxer")).Show(plainest.GlovesRightMesh),
        });
        gear.Add(new TrailsPlayerView
        {
            Effects = [.. GearTables.Trails.TrailCollection.Select(trail => AddHidden(gear, TrailLooks.Named(trail.Name)!.Build()))],
        });
    }

    private static SceneObject AddHidden(SceneObject parent, SceneObject child)
    {
        // Switched off before it is attached, so the child is never active under the model on the
        // way in.
        child.SetActive(false);
        return parent.AddChild(child);
    }
}
