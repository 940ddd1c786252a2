/*
 * Subscribes to the controller's landing event on creation; each landing then instantiates Effect,
 * unrotated, where CharacterFeet is at that moment.
 */
using Tovrask.Gameplay.Walking;

namespace Tovrask.Gameplay.Presentation;

/// <summary>Kicks up dust at every landing.</summary>
public sealed class CharacterLandingEffect : Component
{
    public required Template Effect { get; init; }
    public required SceneObject CharacterFeet { get; init; }
    public required Controller Controller { get; init; }

    protected override void OnCreate() => Controller.OnLand += _ => Effect.Instantiate(CharacterFeet.Position, Quaternion.Identity);
}
