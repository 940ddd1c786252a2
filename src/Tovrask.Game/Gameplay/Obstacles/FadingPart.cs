namespace Tovrask.Gameplay.Obstacles;

/// <summary>Fades away under the player and comes back. The first box collider of its object is the one to stand on.</summary>
public sealed class FadingPart : Trap
{
    private BoxCollider _boxCollider = null!;

    /// <summary>The seconds that a fade takes.</summary>
    public float FadeSpeed { get; init; } = 1;

    public float UnfadeDelay { get; init; } = 1;

    protected override void OnCreate() => _boxCollider = Get<BoxCollider>();

    protected override async Task Spring()
    {
        if (Find<MeshRenderer>() is not { } renderer)
            return;

        var shared = renderer.Material;
        var own = renderer.Material = shared.Copy();
        await FadeTo(own, 0);
        _boxCollider.Enabled = false;
        await Await(Wait.Seconds(UnfadeDelay));
        _boxCollider.Enabled = true;
        await FadeTo(own, shared.Color.A);
        renderer.Material = shared;
    }

    private FrameAwaiter FadeTo(Material material, float alpha) =>
        Await(this.TweenFade(material, alpha, FadeSpeed).WithEase(Ease.OutSine).Finished);
}
