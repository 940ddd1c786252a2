using Tovrask.Content.Art.Icons;
using Tovrask.Content.Pickups;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Stages;

namespace Tovrask.Content.Obby;

/// <summary>A stage on paper. It starts on an island at the origin and runs along Z to the next island at <paramref name="End"/>.</summary>
public sealed record StagePlan(string Title, string Hint, Color Color, Vector3 End, Action<StageBuilder> Lay);

/// <summary>Lays out one stage. Whatever the player meets on the way goes into the stage's core, in the order of meeting it.</summary>
public sealed class StageBuilder(SceneObject stage, Color color, StageLoadBase entrance, PickupProgressBar progressBar)
{
    public SceneObject Core { get; } = stage.AddChild("Core");

    public void Slab(float x, float y, float z, float width, float length) => Put(x, y, z, NewSlab(width, length));

    /// <summary>A slab that is no goal in itself: it lies under obstacles, or offers a way back.</summary>
    public void Floor(float x, float y, float z, float width, float length) => Extra(x, y, z, NewSlab(width, length));

    public void Disc(float x, float y, float z, float diameter) => Put(x, y, z, new SceneObject("Disc").WithDisc(diameter, color));

    public void Put(float x, float y, float z, SceneObject part) => Core.AddChild(part).LocalPosition = new Vector3(x, y, z);

    /// <summary>Something beside the way or over it.</summary>
    public void Extra(float x, float y, float z, SceneObject thing) => stage.AddChild(thing).LocalPosition = new Vector3(x, y, z);

    public void Coins(params ReadOnlySpan<Vector3> places)
    {
        foreach (var place in places)
            Extra(place.X, place.Y, place.Z, Collectibles.Coin());
    }

    public void KeycardGate(float x, float y, float z)
    {
        var gate = GateLook.Keycard.Build();
        gate.Root.Add(new KeycardController
        {
            StageLoad = entrance,
            PickupProgressBar = progressBar,
            KeycardIcon = Icon.Keycard,
            Animations = gate.Animations,
            Colliders = gate.Colliders,
        });
        Put(x, y, z, gate.Root);
    }

    public void MeatGate(float x, float y, float z)
    {
        var gate = GateLook.Meat.Build();
        gate.Root.Add(new MeatController
        {
            StageLoad = entrance,
            PickupProgressBar = progressBar,
            MeatIcon = Icon.Meat,
            Animations = gate.Animations,
            Colliders = gate.Colliders,
        });
        Put(x, y, z, gate.Root);
    }

    private SceneObject NewSlab(float width, float length) => new SceneObject("Slab").WithSlab(new Vector2(width, length), color);
}
