using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Gameplay.Cameras;

namespace Tovrask.Content.Zones;

/// <summary>Two posts and a name board round an opening: the frame of gates, barriers and doors.</summary>
public sealed class Arch(float width, float height, Color color, Color glow)
{
    private const float Post = 0.9f;
    private const float BoardHeight = 1.9f;

    private Mesh Frame => field ??= DrawFrame();
    private Mesh Curtain => field ??= DrawCurtain();

    /// <summary>The height of the board's upper edge.</summary>
    public float Top => height + BoardHeight;

    /// <summary>Returns the label on the board.</summary>
    public Label AddTo(SceneObject owner, string title = "")
    {
        var frame = owner.AddChild("Arch");
        frame.Show(Frame);

        // Posts are too thin to stop the camera: a player who backs up against one still sees themselves through it.
        if (owner.FindInParents<SeenThrough>() is null)
            frame.Add(new SeenThrough());

        foreach (var side in (int[])[-1, 1])
            frame.Add(new BoxCollider { Center = new Vector3(side * (width + Post) / 2, height / 2, 0), Size = new Vector3(Post, height, Post) });

        return owner.AddCaption("Title", new Vector3(0, height + BoardHeight / 2, 0.72f), new Vector2(width + 0.8f, 1.4f), title);
    }

    /// <summary>A see-through sheet in the opening, drawn before the signs that hang on it.</summary>
    public void AddCurtainTo(SceneObject owner) =>
        owner.Add(new MeshRenderer { Mesh = Curtain, Materials = [Surfaces.Veil], CastsShadow = false, SortOffset = height });

    private Mesh DrawCurtain() => new MeshBuilder().Grid(1, 1, (column, row) => new Vertex(
        new Vector3((0.5f - column) * width, row * height, 0), Vector3.UnitZ, Vector2.Zero, glow with { A = glow.A * (1 - 0.3f * row) })).Build();

    private Mesh DrawFrame()
    {
        var board = new Vector3(0, height + BoardHeight / 2, 0);
        var arch = new MeshBuilder()
            .RoundedBox(board, new Vector3(width + 2 * Post + 0.5f, BoardHeight, 1.2f), 0.35f, color)
            .Box(board + new Vector3(0, 0, 0.55f), new Vector3(width + 1.2f, BoardHeight - 0.5f, 0.2f), Palette.Navy);
        foreach (var x in (float[])[-(width + Post) / 2, (width + Post) / 2])
        {
            arch.Box(new Vector3(x, height / 2, 0), new Vector3(Post, height, Post), Palette.Paper)
                .RoundedBox(new Vector3(x, 0.5f, 0), new Vector3(Post + 0.4f, 1.3f, Post + 0.4f), 0.2f, color);
        }

        return arch.Build();
    }
}
