using Tovrask.Content.UI;

namespace Tovrask.Content.Zones;

/// <summary>Words and icons in the world, read from the front (+Z) of what carries them. Sizes are in world units.</summary>
public static class Signs
{
    private const float CanvasUnits = 100;

    /// <summary>One line of outlined text, as large as the sign allows.</summary>
    public static Label AddCaption(this SceneObject parent, string name, Vector3 at, Vector2 size, string text = "", bool facesCamera = false) =>
        AddFrontSign(parent, name, at, size, facesCamera).AddLabel(text, size.Y * CanvasUnits * 0.72f);

    public static SceneObject AddEmblem(this SceneObject parent, Sprite icon, Vector3 at, float size) =>
        AddFrontSign(parent, icon.Name, at, new Vector2(size)).AddIcon(icon).Owner;

    private static UiRect AddFrontSign(SceneObject parent, string name, Vector3 at, Vector2 size, bool facesCamera = false)
    {
        var sign = parent.AddSign(name, at, size.X * CanvasUnits, size.Y * CanvasUnits, facesCamera);
        sign.Owner.LocalEuler = new Vector3(0, 180, 0);
        return sign;
    }
}
