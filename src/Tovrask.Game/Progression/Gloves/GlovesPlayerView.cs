/*
 * Puts the meshes of the worn gloves on two hand renderers and carries these along when the skin
 * changes. Both hands must be set, directly or through CreateHandObjects, before OnCreate, which
 * otherwise logs an error and hooks up nothing. It then follows the skins and, under the player
 * alone, registers with GloveModel, whose UpdateView calls Show whenever gloves go on or off.
 */
using Tovrask.Gameplay;
using Tovrask.Gameplay.Presentation;
using Tovrask.Progression.Gear;
using Tovrask.Progression.Skins;

namespace Tovrask.Progression.Gloves;

/// <summary>Shows the worn gloves, and moves them over to the fists of each new skin. It hangs three levels under the player.</summary>
public sealed class GlovesPlayerView : Component, IGearPlayerView<GlovesData>
{
    public MeshRenderer? LeftHand { get; set; }
    public MeshRenderer? RightHand { get; set; }
    public CharacterViewRoot? Skins { get; init; }

    public void Show(GlovesData? worn)
    {
        Show(LeftHand, worn?.GlovesLeftMesh);
        Show(RightHand, worn?.GlovesRightMesh);
    }

    /// <summary>For a model that has hand bones but no glove mounts: the first bone is the left hand's, the third the right's.</summary>
    public void CreateHandObjects(IReadOnlyList<SceneObject> handBones, Mesh mesh, Material material)
    {
        // A hand that is already set is kept. Creating the right one needs at least three bones in
        // the list.
        LeftHand ??= AddHand(handBones[0], "LeftHandBoxer", new(0.00017f, -0.00229f, 0.00082f), new(1.948f, 114.714f, 169.572f));
        RightHand ??= AddHand(handBones[2], "RightHandBoxer", new(-0.00015f, -0.00258f, 0.00064f), new(1.948f, -114.714f, -169.572f));

        MeshRenderer AddHand(SceneObject bone, string name, Vector3 position, Vector3 angles)
        {
            var hand = bone.AddChild(name, position);
            hand.LocalEuler = angles;
            return hand.Add(new MeshRenderer { Mesh = mesh, Materials = [material] });
        }
    }

    protected override void OnCreate()
    {
        if (LeftHand is null || RightHand is null)
        {
            Log.Error("LeftHand or RightHand MeshFilter is not assigned in GlovesPlayerView");
            return;
        }

        if (Skins is { } skins)
        {
            skins.OnSkinChanged += MoveToSkin;
            // Unsubscribes at the end of this component's lifetime, so that a later skin change
            // does not call into it.
            Lifetime.Add(() => skins.OnSkinChanged -= MoveToSkin);
        }

        // On any other character the gloves still follow the skin, but do not take the player's
        // place as the model's view.
        if (Owner.Parent?.Parent?.Parent?.Tag != Tags.Player)
            return;

        if (Scene.Find<GloveModel>() is { } model)
            model.SetPlayerView(this);
        else
            Log.Error("GloveModel not found in the scene");
    }

    private static void Show(MeshRenderer? hand, Mesh? mesh)
    {
        // With no mesh the renderer keeps its last one and only its object is switched off.
        hand?.Mesh = mesh ?? hand.Mesh;
        hand?.Owner.SetActive(mesh is not null);
    }

    private static void Mount(SceneObject glove, SceneObject fist)
    {
        // The parent is set first because the local values are relative to it; zeroing them seats
        // the glove exactly on the fist.
        glove.SetParent(fist);
        (glove.LocalPosition, glove.LocalRotation, glove.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    private void MoveToSkin()
    {
        // Subscribed only when Skins and both hands exist; the current skin must be in place
        // before the event is raised.
        var skin = Skins!.CurrentSkin!.Get<CharacterView>();
        Mount(LeftHand!.Owner, skin.LeftHand);
        Mount(RightHand!.Owner, skin.RightHand);
    }
}
