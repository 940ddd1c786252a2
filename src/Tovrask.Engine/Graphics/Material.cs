namespace Tovrask.Engine.Graphics;

public enum Shading
{
    /// <summary>Sun, ambient light, shadows and fog.</summary>
    Lit,

    /// <summary>Fog only.</summary>
    Unlit,

    /// <summary>Shows the texture only within <see cref="Material.Radius"/> of its middle; 1 reaches the corners.</summary>
    Crack,

    /// <summary>For a full-screen image: covers all but a circle of <see cref="Material.ClipRadius"/>; 0.71 clears the corners.</summary>
    CircleWipe,
}

public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface is drawn: vertex colour times <see cref="Color"/> times <see cref="Texture"/>.</summary>
public sealed class Material(string name)
{
    public const string BaseColor = "_BaseColor";
    public const string Radius = "_Radius";
    public const string ClipRadius = "_ClipRadius";

    /// <summary>X and Y multiply the texture coordinates.</summary>
    public const string Tiling = "_Vector2";

    /// <summary>The size of a box, by which each of its faces repeats the texture.</summary>
    public const string ObjectScale = "_ObjectScale";

    private Dictionary<string, Vector4> _properties = [];
    private Blending _blending;
    private Material? _seeThrough;

    public string Name { get; } = name;
    public Shading Shading { get; init; }
    public Blending Blending { get => _blending; init => _blending = value; }
    public Texture? Texture { get; init; }

    /// <summary>The property <see cref="BaseColor"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The property "_Matrix": it moves the picture of a UI image about the image's pivot.</summary>
    public Matrix4x4 PictureMatrix { get; set; } = Matrix4x4.Identity;

    public bool Has(string property) => property == BaseColor || _properties.ContainsKey(property);

    public float GetFloat(string property) => GetVector(property).X;

    public Vector4 GetVector(string property, Vector4 fallback = default) => _properties.GetValueOrDefault(property, fallback);

    public void SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetVector(string property, Vector4 value) => _properties[property] = value;

    /// <summary>Materials are shared. Whoever means to change one takes a copy first.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy._properties = new Dictionary<string, Vector4>(_properties);
        return copy;
    }

    /// <summary>
    /// The same surface blended by its alpha, made once, for an opaque drawable that fades. It takes the changes made to
    /// this one since it was made only when they are made before it is first asked for.
    /// </summary>
    internal Material SeeThrough
    {
        get
        {
            if (_blending != Blending.Opaque)
                return this;

            if (_seeThrough is null)
            {
                _seeThrough = Copy();
                _seeThrough._blending = Blending.Alpha;
            }

            _seeThrough.Color = Color;
            return _seeThrough;
        }
    }

    public override string ToString() => Name;
}
