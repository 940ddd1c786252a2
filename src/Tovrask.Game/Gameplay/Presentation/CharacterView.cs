namespace Tovrask.Gameplay.Presentation;

/// <summary>The points of a skin's model by which other things take hold of it.</summary>
public sealed class CharacterView : Component
{
    /// <summary>Given weight, it bends the legs to the two foot points and the arms to the two forearm targets.</summary>
    public required Rig BicycleRig { get; init; }

    public required SceneObject LeftFoot { get; init; }
    public required SceneObject RightFoot { get; init; }
    public required SceneObject LeftForeArmTarget { get; init; }
    public required SceneObject RightForeArmTarget { get; init; }
    public required SceneObject LeftFootHint { get; init; }
    public required SceneObject RightFootHint { get; init; }

    /// <summary>The middle of each fist, where a glove goes.</summary>
    public required SceneObject LeftHand { get; init; }
    public required SceneObject RightHand { get; init; }
}
