namespace Tovrask.Engine.Scenes;

public static class Templates
{
    /// <summary>Builds the template under <paramref name="parent"/>, or at the top of the scene, keeping its local pose.</summary>
    public static SceneObject Instantiate(this Template template, SceneObject? parent = null) =>
        (parent ?? Scene.Root).AddChild(template());

    /// <summary>Builds the template at a world pose, which its components already see when they are created.</summary>
    public static SceneObject Instantiate(this Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var instance = template();
        instance.LocalPosition = position;
        instance.LocalRotation = rotation;
        instance.SetParent(parent ?? Scene.Root);
        return instance;
    }
}
