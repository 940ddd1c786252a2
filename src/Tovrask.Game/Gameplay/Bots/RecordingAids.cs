/*
 * Supports the making of recordings with an on-screen notice and a set of console commands. Raise
 * maps a command to its static event, and whoever has subscribed acts on it.
 * FakeMultiplayerCommandsHandler answers the disabling command by publishing a
 * SetFakeMultiplayerEvent with Enable false. Static events keep their subscribers reachable, so a
 * subscriber has to unsubscribe when it is done, as the handler does in Dispose.
 */
namespace Tovrask.Gameplay.Bots;

/// <summary>Warns a developer that their run is being recorded.</summary>
public sealed class RecorderGui : Component
{
    private SceneObject _notice = null!;

    public bool Recording { get; set; }

    protected override void OnCreate()
    {
        var canvas = Owner.AddChild("RecorderGui", UiRect.Stretched());
        // The highest value an int can hold, so no other canvas can be given a higher order.
        canvas.Add(new Canvas { SortOrder = int.MaxValue });
        _notice = canvas.AddChild("Notice", UiRect.At(Anchor.TopLeft, new Vector2(140, -20), new Vector2(300, 50)));
        _notice.Add(new Label { Text = "Recording...", FontSize = 40, Color = new Color(1, 0, 0) });
    }

    /// <summary>
    /// Copies the flag every late frame, so setting Recording is enough to show or hide the notice.
    /// </summary>
    protected override void OnLateFrame() => _notice.SetActive(Recording);
}

/// <summary>The commands of a developer's recording console.</summary>
public sealed class EditorRecordsCommands : Component
{
    public enum Command
    {
        StartRecord,
        EndRecord,
        PlayLastRecord,
        PlayFileRecord,
        SaveLastRecord,
        DisableFakeMultiplayer,
    }

    public static event Action? StartRecordCommand;
    public static event Action? EndRecordCommand;
    public static event Action? PlayLastRecordCommand;
    public static event Action? PlayFileRecordCommand;
    public static event Action? SaveLastRecordCommand;
    public static event Action? DisableFakeMultiplayerCommand;

    public bool Required { get; init; }

    /// <summary>
    /// The last arm takes DisableFakeMultiplayer and any value not listed, so a new command needs
    /// its own arm or it raises that event. An event without subscribers is null, and nothing
    /// happens.
    /// </summary>
    public static void Raise(Command command) => (command switch
    {
        Command.StartRecord => StartRecordCommand,
        Command.EndRecord => EndRecordCommand,
        Command.PlayLastRecord => PlayLastRecordCommand,
        Command.PlayFileRecord => PlayFileRecordCommand,
        Command.SaveLastRecord => SaveLastRecordCommand,
        _ => DisableFakeMultiplayerCommand,
    })?.Invoke();
}

/// <summary>Sends the bots away when the console says so.</summary>
public sealed class FakeMultiplayerCommandsHandler : IDisposable
{
    private readonly IPublisher<SetFakeMultiplayerEvent> _publisher;

    public FakeMultiplayerCommandsHandler(IPublisher<SetFakeMultiplayerEvent> publisher)
    {
        _publisher = publisher;
        EditorRecordsCommands.DisableFakeMultiplayerCommand += Disable;
    }

    /// <summary>
    /// Removes the same method that the constructor added; a second call finds nothing to remove
    /// and does no harm.
    /// </summary>
    public void Dispose() => EditorRecordsCommands.DisableFakeMultiplayerCommand -= Disable;

    private void Disable() => _publisher.Publish(new SetFakeMultiplayerEvent { Enable = false });
}
