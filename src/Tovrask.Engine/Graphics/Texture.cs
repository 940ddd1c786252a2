namespace Tovrask.Engine.Graphics;

public abstract class Texture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}

/// <summary>A picture that is painted only when a renderer asks for it, so a game without a window never pays for art.</summary>
public sealed class PaintedTexture(int width, int height, Func<byte[]> paint) : Texture(width, height)
{
    /// <summary>Wraps around on meshes. Textures that do not are packed into atlases.</summary>
    public bool Repeats { get; init; }

    /// <summary>RGBA bytes, premultiplied by alpha, the top row first. Texture coordinate (0, 0) is the bottom left.</summary>
    public byte[] Paint() => paint();
}

public enum RenderTextureFormat
{
    Rgba,

    /// <summary>Opaque everywhere.</summary>
    Rgb,
}

/// <summary>What a <see cref="Camera"/> draws into instead of the screen.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Bits of depth at least. With 0 there is no depth test, and what is drawn last shows.</summary>
    public int Depth { get; init; } = 24;

    public RenderTextureFormat Format { get; init; }
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}

/// <summary>A named picture for the UI or a billboard.</summary>
public sealed class Sprite(string name, Texture texture)
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;

    /// <summary>The pixels at each edge that keep their size when the sprite is stretched.</summary>
    public Edges Border { get; init; }

    public override string ToString() => Name;
}

public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all) : this(all, all, all, all) { }

    /// <summary>Left plus right, and bottom plus top.</summary>
    public Vector2 Total => new(Left + Right, Bottom + Top);
}
