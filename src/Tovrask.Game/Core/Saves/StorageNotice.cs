namespace Tovrask.Core.Saves;

/// <summary>
/// Tells the player, over everything else and in every scene, when what they play is not being kept as it should: a
/// save that cannot be written, another copy that took the folder, a save that was put aside. The data folder raises
/// each fault, so no feature has to remember to. A fault that goes on (every wall hit tries to save) brings the notice
/// back now and then, not at every failure.
/// </summary>
public sealed class StorageNotice : Component
{
    private const float ShownSeconds = 6;
    private const float FadeSeconds = 0.6f;

    /// <summary>How long the same notice stays away once it has faded, however often its fault comes again.</summary>
    private const float QuietSeconds = 30;

    [Inject] private readonly DataFolder _folder = null!;

    private readonly Dictionary<string, double> _shownAt = [];
    private Routine? _showing;

    public required CanvasGroup Notice { get; init; }
    public required Label Message { get; init; }

    /// <summary>What the notice says now, or null when it is not shown.</summary>
    public string? Showing => Notice.Owner.IsActiveSelf ? Message.Text : null;

    public static string TextOf(StorageFault fault) => fault switch
    {
        WriteFault { Trouble: var trouble } => Localization.Get($"Storage/CannotSave/{trouble}"),
        FolderTakenFault => Localization.Get("Storage/FolderTaken"),
        KeptAsideFault { TooLarge: { } tooLarge } aside => string.Format(Localization.Get("Storage/TooLarge"), tooLarge, aside.SpareName),
        KeptAsideFault { FileName: "Items.json" } aside => string.Format(Localization.Get("Storage/ItemsKeptAside"), aside.SpareName),
        KeptAsideFault aside => string.Format(Localization.Get("Storage/SaveKeptAside"), aside.SpareName),
        _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, null),
    };

    protected override void OnCreate() => _folder.Faulted += Hear;

    protected override void OnDestroy() => _folder.Faulted -= Hear;

    private void Hear(StorageFault fault)
    {
        var text = TextOf(fault);
        if (Showing == text || (_shownAt.TryGetValue(text, out var at) && Time.RealSeconds - at < ShownSeconds + QuietSeconds))
            return;

        _shownAt[text] = Time.RealSeconds;
        Message.Text = text;
        _showing?.Stop();
        _showing = StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        Notice.Alpha = 1;
        Notice.Owner.SetActive(true);
        yield return Wait.RealSeconds(ShownSeconds);
        Notice.TweenFade(0, FadeSeconds).InRealTime();
        yield return Wait.RealSeconds(FadeSeconds);
        Notice.Owner.SetActive(false);
    }
}
