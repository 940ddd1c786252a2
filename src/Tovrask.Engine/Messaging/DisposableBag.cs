namespace Tovrask.Engine.Messaging;

/// <summary>Gathers subscriptions and other things that end together. It can be filled again afterwards.</summary>
public sealed class DisposableBag : IDisposable
{
    private readonly Queue<Action> _endings = new();

    public void Add(IDisposable disposable) => Add(disposable.Dispose);

    /// <summary>For plain events: pass the line that removes the handler.</summary>
    public void Add(Action ending) => _endings.Enqueue(ending);

    public void Dispose()
    {
        while (_endings.TryDequeue(out var ending))
            Guard.Run(ending, static end => end());
    }
}
