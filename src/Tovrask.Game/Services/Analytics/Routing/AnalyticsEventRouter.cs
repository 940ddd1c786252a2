namespace Tovrask.Services.Analytics.Routing;

/// <summary>An event that travels as a message. A scene that binds the router registers the message types too.</summary>
public class AnalyticEvent
{
    public required string Name { get; init; }
    public OrderedDictionary<string, object?>? Data { get; init; }
}

public sealed class ByteBrewAnalyticsEvent : AnalyticEvent;

public interface IAnalyticEventRouter
{
    void OnFirstEntryEvent(string version);
}

/// <summary>Publishes events, and holds them back in their order until the mobile service is ready.</summary>
public sealed class AnalyticsEventRouter : IAnalyticEventRouter
{
    private readonly Queue<AnalyticEvent> _eventQueue = new();
    private readonly IPublisher<AnalyticEvent> _events;
    private readonly IMobileAnalytics _analytics;
    private bool _isFirebaseInitialized;

    public AnalyticsEventRouter(IPublisher<AnalyticEvent> events, ISubscriber<FirebaseInitializedEvent> initialized, IMobileAnalytics analytics)
    {
        (_events, _analytics) = (events, analytics);
        initialized.Subscribe(OnFirebaseInitialized);
    }

    public void PublishEvent(AnalyticEvent analyticEvent)
    {
        if (_isFirebaseInitialized)
            _events.Publish(analyticEvent);
        else
            _eventQueue.Enqueue(analyticEvent);
    }

    public void OnFirstEntryEvent(string version) => FirstEntryEventSender.MarkNewInstall(_analytics);

    private void OnFirebaseInitialized(FirebaseInitializedEvent message)
    {
        _isFirebaseInitialized = true;
        while (_eventQueue.TryDequeue(out var waiting))
            _events.Publish(waiting);
    }
}
