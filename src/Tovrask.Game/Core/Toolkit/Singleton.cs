namespace Tovrask.Core.Toolkit;

/// <summary>A component of which there is one. A second destroys its own object; asking when there is none makes one.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly PerRun<T?> Recorded = new(() => null);

    public static T Instance
    {
        get
        {
            if (!IsInstanceAlive)
                Recorded.Value = Scene.Find<T>() ?? Scene.Root.AddChild(typeof(T).FullName!).Add(new T());

            return Recorded.Value!;
        }
    }

    public static bool IsInstanceAlive => Recorded.Value is { IsAlive: true };

    protected override void OnCreate()
    {
        if (IsInstanceAlive && Recorded.Value != this)
            Owner.Destroy();
        else
            Recorded.Value = (T)this;
    }
}
