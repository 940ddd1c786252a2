/*
 * Signals, without data, that GameAnalyticsRemoteConfigHandler has applied the remote values.
 */
namespace Tovrask.Services.RemoteValues;

public readonly record struct RemoteConfigLoadedEvent;
