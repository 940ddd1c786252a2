namespace Tovrask.Core.Toolkit;

/// <summary>Runs routines for plain services. They last through scene changes.</summary>
public interface ICoroutineRunner
{
    Routine StartRoutine(IEnumerator<Wait> steps);

    void StopRoutine(Routine routine);
}

public sealed class CoroutineRunnerProvider : Component, ICoroutineRunner
{
    public void StopRoutine(Routine routine) => routine.Stop();
}

/// <summary>Runs routines for static code. They end with the scene.</summary>
public static class CorExecutor
{
    private static readonly PerRun<StaticCorExecutor?> Host = new(() => null);

    public static void Init()
    {
        if (Host.Value is not { IsAlive: true })
            Host.Value = Scene.Root.AddChild("Coroutine Executor").Add(new StaticCorExecutor());
    }

    public static Routine PerformCoroutine(IEnumerator<Wait> routine)
    {
        Init();
        return Host.Value!.StartRoutine(routine);
    }

    public sealed class StaticCorExecutor : Component;
}
