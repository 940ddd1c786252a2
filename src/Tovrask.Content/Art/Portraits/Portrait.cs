namespace Tovrask.Content.Art.Portraits;

/// <summary>How a model sits for its picture. At yaw 0 it looks straight out; pitch is how far the viewer looks down on it.</summary>
public sealed record Sitting(int Pixels = 192, float Yaw = 26, float Pitch = 12);

/// <summary>Square sticker pictures of models, for the UI. Neither model nor picture is made until the sprite is drawn.</summary>
public static class Portrait
{
    public static Sprite Of(string name, Func<Mesh> model, Sitting sitting) =>
        new(name, new PaintedTexture(sitting.Pixels, sitting.Pixels, () => new StickerPainter(sitting).Paint(model())));

    public static Sprite Of(string name, Template model, Sitting sitting) => Of(name, () => Merge(model()), sitting);

    private static Mesh Merge(SceneObject tree)
    {
        var whole = new MeshBuilder();
        foreach (var renderer in tree.FindAllInChildren<MeshRenderer>())
            whole.Add(renderer.Mesh, renderer.Owner.WorldMatrix, renderer.Material.Color);

        return whole.Build();
    }
}
