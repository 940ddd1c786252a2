using Tovrask.Core.Saves;
using Tovrask.Services.Analytics;

namespace Tovrask.Services;

/// <summary>Announces the first launch with a save by a message, for scenes that want to hear of it.</summary>
public sealed class FirstEntryEventSender(IPublisher<FirstEntryEvent> firstEntryEventPublisher, DataLoader dataLoader) : IInitializable
{
    public void Initialize()
    {
        if (!dataLoader.PlayerData.FirstEntry)
            return;

        dataLoader.PlayerData.FirstEntry = false;
        dataLoader.Save(true);
        firstEntryEventPublisher.Publish(new FirstEntryEvent());
    }
}
