using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.Zones;

/// <summary>Words and icons standing in the world, read from the front (+Z) of what carries them. Sizes are in world units.</summary>
public static class Signs
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>An empty canvas.</summary>
    public static SceneObject AddSign(this SceneObject parent, string name, Vector3 at, Vector2 size, bool facesCamera = false)
    {
        var sign = new SceneObject(name) { LocalPosition = at, LocalEuler = new Vector3(0, 180, 0), LocalScale = new Vector3(1 / UnitsPerWorldUnit) };
        sign.Add(new UiRect { SizeDelta = size * UnitsPerWorldUnit });
        sign.Add(new WorldCanvas { FacesCamera = facesCamera });
        return parent.AddChild(sign);
    }

    /// <summary>One line of outlined text, as high as the sign allows.</summary>
    public static Label AddCaption(this SceneObject parent, string name, Vector3 at, Vector2 size, string text = "", bool facesCamera = false) =>
        parent.AddSign(name, at, size, facesCamera).AddChild("Text", UiRect.Stretched())
            .Add(new Label { Text = text, FontSize = size.Y * UnitsPerWorldUnit * 0.72f, Outline = 0.11f, OutlineColor = Palette.Ink });

    public static SceneObject AddBadge(this SceneObject parent, Sprite icon, Vector3 at, float size)
    {
        var badge = parent.AddSign(icon.Name, at, new Vector2(size));
        badge.AddChild("Icon", UiRect.Stretched()).Add(new Image { Sprite = icon });
        return badge;
    }
}
