namespace Tovrask.Engine.Messaging;

public interface IPublisher<in T>
{
    /// <summary>Runs every subscriber, in the order in which they subscribed, before it returns.</summary>
    void Publish(T message);
}

public interface ISubscriber<out T>
{
    IDisposable Subscribe(Action<T> handler);
}

/// <summary>Makes message types known to a container. A type that is not registered can be neither sent nor received.</summary>
public sealed class MessageBroker(Bindings bindings)
{
    private readonly List<Type> _registeredTypes = [];

    public IReadOnlyList<Type> RegisteredTypes => _registeredTypes;

    public void Register<T>()
    {
        _registeredTypes.Add(typeof(T));
        bindings.FromInstance(new Channel<T>()).As<IPublisher<T>>().As<ISubscriber<T>>();
    }

    private sealed class Channel<T> : IPublisher<T>, ISubscriber<T>
    {
        // Replaced, never changed, so handlers may subscribe and unsubscribe while a message goes round.
        private Subscription[] _subscriptions = [];

        public void Publish(T message)
        {
            foreach (var subscription in _subscriptions)
            {
                try
                {
                    subscription.Handler?.Invoke(message);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, typeof(T).Name);
                }
            }
        }

        public IDisposable Subscribe(Action<T> handler)
        {
            var subscription = new Subscription(this, handler);
            _subscriptions = [.. _subscriptions, subscription];
            return subscription;
        }

        private sealed class Subscription(Channel<T> channel, Action<T> handler) : IDisposable
        {
            public Action<T>? Handler { get; private set; } = handler;

            public void Dispose()
            {
                Handler = null;
                channel._subscriptions = Array.FindAll(channel._subscriptions, other => other != this);
            }
        }
    }
}
