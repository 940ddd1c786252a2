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
        // A message goes round the subscriptions that stood when it was sent. A newcomer is written past their end and a
        // leaver only loses its handler, so handlers may subscribe and unsubscribe meanwhile; the leavers are swept out
        // into a new array once they are half of it. Thousands of pet slots come and go with each bag, so neither is a copy.
        private Subscription[] _subscriptions = [];
        private int _count;
        private int _left;

        public void Publish(T message)
        {
            var (subscriptions, count) = (_subscriptions, _count);
            for (var i = 0; i < count; i++)
            {
                try
                {
                    subscriptions[i].Handler?.Invoke(message);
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
            if (_count == _subscriptions.Length)
                Array.Resize(ref _subscriptions, Math.Max(4, 2 * _count));

            _subscriptions[_count++] = subscription;
            return subscription;
        }

        private void Leave()
        {
            if (++_left * 2 < _count)
                return;

            _subscriptions = [.. _subscriptions.Take(_count).Where(subscription => subscription.Handler is not null)];
            (_count, _left) = (_subscriptions.Length, 0);
        }

        private sealed class Subscription(Channel<T> channel, Action<T> handler) : IDisposable
        {
            public Action<T>? Handler { get; private set; } = handler;

            public void Dispose()
            {
                if (Handler is null)
                    return;

                Handler = null;
                channel.Leave();
            }
        }
    }
}
