/*
 * Extension methods for scene objects, components, materials, colours and vectors. They hold no
 * state; those for scene objects walk the tree below the object they are called on, while the
 * colour and vector helpers return new values.
 */
namespace Tovrask.Core.Toolkit;

public static class SceneObjectExtensions
{
    /// <summary>
    /// Removes the components themselves, also on inactive objects, and does not call for the
    /// destruction of the objects that carry them.
    /// </summary>
    public static void DestroyAllChildrenOfType<T>(this SceneObject root) where T : Component =>
        root.FindAllInChildren<T>(includeInactive: true).ForEach(component => component.Remove());

    public static void DestroyFirstChildOfType<T>(this SceneObject root) where T : Component =>
        root.FindInChildren<T>(includeInactive: true)?.Remove();
}

public static class TransformExtensions
{
    /// <summary>
    /// Skip(1) leaves out the parent, so a parent with the wanted name does not match itself. Gives
    /// null when no descendant has exactly that name.
    /// </summary>
    public static SceneObject? RecursiveFindChild(this SceneObject parent, string childName) =>
        parent.SelfAndDescendants().Skip(1).FirstOrDefault(descendant => descendant.Name == childName);

    /// <summary>The direct children's components of a type, or, for <see cref="SceneObject"/>, the children themselves.</summary>
    public static T[] GetComponentsInChildrenFirstLevel<T>(this SceneObject parent) where T : class =>
        [.. parent.Children.Select(child => typeof(T) == typeof(SceneObject) ? child as T : child.Find<T>()).OfType<T>()];
}

public static class OtherExtentions
{
    public static void SetActive(this Component component, bool value) => component.Owner.SetActive(value);

    public static void SetLayerRecursively(this SceneObject root, int layer)
    {
        foreach (var member in root.SelfAndDescendants())
            member.Layer = layer;
    }
}

public static class MaterialExtensions
{
    /// <summary>
    /// Matches any part of the name, with case, and returns the first hit in search order or null.
    /// </summary>
    public static Material? FindMaterialByName(this SceneObject root, string materialPart) => root.FindAllInChildren<MeshRenderer>()
        .SelectMany(renderer => renderer.Materials)
        .FirstOrDefault(material => material.Name.Contains(materialPart, StringComparison.Ordinal));
}

public static class ColorExtensions
{
    public static Color SetAlpha(this Color color, float a) => color with { A = a };
}

public static class VectorExtensions
{
    /// <summary>Blends angles in degrees; each axis turns the shorter way round.</summary>
    public static Vector3 LerpAngles(this Vector3 a, Vector3 b, float t) =>
        a + Scalars.Clamp01(t) * new Vector3(ShortTurn(b.X - a.X), ShortTurn(b.Y - a.Y), ShortTurn(b.Z - a.Z));

    private static float ShortTurn(float degrees)
    {
        // The remainder is brought into 0 to 360, with the clamp catching rounding errors;
        // anything above 180 then becomes a negative turn. From 350 to 10 degrees the difference
        // is -340, which becomes 20, so the blend runs on towards 370. From 10 to 350 it is 340,
        // which becomes -20.
        var turn = Math.Clamp(degrees - MathF.Floor(degrees / 360) * 360, 0, 360);
        return turn > 180 ? turn - 360 : turn;
    }
}
