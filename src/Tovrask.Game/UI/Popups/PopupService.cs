/*
 * Makes popups from the templates in a database and tracks one entry for each class in
 * _activePopups. GetPopup takes out the old entry, places the new popup among its siblings by
 * priority and records it. Closing comes back the other way: the popup's OnDestroy calls
 * OnPopupClosed, which drops the entry.
 */
using System.Diagnostics.CodeAnalysis;
using Tovrask.Core.Scenes;

namespace Tovrask.UI.Popups;

/// <summary>Builds popups under one anchor, stacks them by priority, and remembers the latest of each class.</summary>
public sealed class PopupService : Component
{
    [Inject] private readonly PopupsDatabase _popupsDatabase = null!;
    [Inject] private readonly IPublisher<AdjustCursorVisibilityEvent> _cursorPublisher = null!;

    private readonly OrderedDictionary<Type, (BasePopup Popup, int Priority)> _activePopups = [];

    public required SceneObject PopupAnchor { get; init; }
    public bool IsDebug { get; init; }

    /// <summary>Forgets the popups that are gone or switched off, and counts the rest.</summary>
    public int PopupsCount
    {
        get
        {
            // Runs backwards because RemoveAt moves later entries down, and a forward loop would
            // skip one. TryGetExistingPopup no longer finds a popup that was dropped here.
            for (var i = _activePopups.Count - 1; i >= 0; i--)
            {
                if (_activePopups.GetAt(i).Value.Popup is not { IsAlive: true, Enabled: true })
                    _activePopups.RemoveAt(i);
            }

            return _activePopups.Count;
        }
    }

    /// <summary>Opens a new popup. Null, after an error in the log, when the kind has no template.</summary>
    public T? GetPopup<T>(PopupType popupType, int priority = BasePopup.DefaultPriority, bool toDestroyPrevious = true) where T : BasePopup
    {
        if (!_popupsDatabase.PopupPrefabs.TryGetValue(popupType, out var template))
        {
            Log.Error($"Popup prefab for type {popupType} not found in PopupsDatabase.");
            return null;
        }

        // Taking the old entry out first keeps the popup being replaced from counting when the new
        // one is placed. If toDestroyPrevious is false, the old popup stays alive but is no longer
        // tracked.
        if (!_activePopups.Remove(typeof(T), out var previous))
            Trace($"No active instance of popup type {typeof(T).FullName} found. Creating new one...");
        else if (toDestroyPrevious && previous.Popup.IsAlive)
            previous.Popup.Owner.Destroy();
        else
            Trace("Existing instance of popup was already null or not destroyed.");

        // The template has to carry a T on its root object.
        var popup = template.Instantiate(PopupAnchor).Get<T>();
        popup.SetPriority(priority);
        InsertPopupIntoHierarchy(popup);
        _activePopups[typeof(T)] = (popup, priority);
        _cursorPublisher.Publish(new AdjustCursorVisibilityEvent());
        return popup;
    }

    public void CloseAllPopups<T>() where T : BasePopup
    {
        // Reaches only the tracked instance. The cursor event below goes out even if none was
        // open.
        if (TryGetExistingPopup<T>(out var popup))
            popup.Close();

        _cursorPublisher.Publish(new AdjustCursorVisibilityEvent());
    }

    public bool TryGetExistingPopup<T>([NotNullWhen(true)] out T? popup) where T : BasePopup
    {
        // Tests only that the popup is alive, so one that is switched off is still found while its
        // entry remains.
        popup = _activePopups.TryGetValue(typeof(T), out var entry) && entry.Popup.IsAlive ? (T)entry.Popup : null;
        return popup is not null;
    }

    public void OnPopupClosed(Type type)
    {
        // A replaced popup reports at the end of the frame, when the entry of its class is already its successor's.
        if (!_activePopups.TryGetValue(type, out var entry) || !entry.Popup.IsBeingDestroyed)
            return;

        _activePopups.Remove(type);
        Trace($"Popup of type '{type.Name}' closed and removed from active popups.");
    }

    private void InsertPopupIntoHierarchy(BasePopup popup)
    {
        // Finds the place just above the topmost popup of equal or lower priority. With a 300 at
        // index 0 and a 500 at index 1, a new 500 gets index 2, while a new 400 gets 1 and pushes
        // the 500 up. OrderBy is stable, so among equals the one opened last decides. If none
        // qualifies, the default of 0 puts the popup at the bottom.
        var index = _activePopups.Values
            .Where(entry => entry.Popup.IsAlive && entry.Popup.Owner.Parent == PopupAnchor && entry.Priority <= popup.Priority)
            .OrderBy(entry => entry.Priority)
            .Select(entry => entry.Popup.Owner.SiblingIndex + 1)
            .LastOrDefault();
        popup.Owner.SiblingIndex = index;
        Trace($"Inserted popup '{popup.GetType().Name}' with priority {popup.Priority} at sibling index {index}.");
    }

    private void Trace(string message)
    {
        if (IsDebug)
            Log.Info($"[PopupService] {message}");
    }
}
