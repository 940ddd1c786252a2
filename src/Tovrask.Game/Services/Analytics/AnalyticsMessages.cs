/*
 * Declares two empty classes, which tell a receiver something only by their type.
 */
namespace Tovrask.Services.Analytics;

public sealed class FirstEntryEvent;

public sealed class FirebaseInitializedEvent;
