using Tovrask.Core.Coins;

namespace Tovrask.Core.Saves;

/// <summary>Goes round just before the snapshot is written.</summary>
public sealed class GameSaveData
{
    public bool ForceSaveGameParam { get; init; }
}

/// <summary>Owns the snapshot: reads it once, and writes all of it at every save.</summary>
public sealed class DataLoader : IInitializable, IDisposable
{
    public const string KEY = "snapshot";

    /// <summary>
    /// The largest save that is loaded, in characters and in pets. A player who hatched for years has a few thousand
    /// pets and a save of a few hundred kilobytes; a hundred thousand start in seconds. A save beyond either is kept
    /// aside like an unreadable one and the game starts anew, rather than not start at all.
    /// </summary>
    public const int LargestSaveLength = 8 << 20;

    /// <inheritdoc cref="LargestSaveLength"/>
    public const int LargestPetCount = 100_000;

    // Nobody keeps or changes the notice, so one of each kind goes round at every save.
    private static readonly GameSaveData Forced = new() { ForceSaveGameParam = true };
    private static readonly GameSaveData Unforced = new() { ForceSaveGameParam = false };

    private readonly IPublisher<GameSaveData> _gameSaveData;
    private readonly TextBuffer _text = new();
    private string? _unreadableSave;
    private string? _tooLarge;
    private int _openChanges;
    private bool _isSaveDue;

    public DataLoader(IPublisher<GameSaveData> gameSaveData)
    {
        _gameSaveData = gameSaveData;
        Load();
    }

    public Snapshot Snapshot { get; private set; } = NewSnapshot();
    public PlayerData PlayerData => Snapshot.PlayerData;
    public bool AutoSave { get; private set; }
    public float AutoSaveDelay { get; private set; }

    private static SettingsStore Settings => App.Current.Settings;

    public static void DeleteSave() => Settings.Delete(KEY);

    public void Load()
    {
        if (Settings.Get(KEY) is { } text)
        {
            try
            {
                _tooLarge = text.Length > LargestSaveLength ? $"{text.Length:N0} characters" : null;
                var snapshot = _tooLarge is null ? SaveJson.Read<Snapshot>(text) : null;
                if (snapshot?.PlayerData.InventoryData.PetsInventoryName?.Count is > LargestPetCount and var pets)
                    _tooLarge = $"{pets:N0} pets";

                if (_tooLarge is null)
                {
                    SavedBalances.Mend(snapshot!);
                    Snapshot = snapshot!;
                    return;
                }

                Log.Error($"The save is too large to load ({_tooLarge}). Creating new save.");
            }
            catch (Exception exception)
            {
                Log.Error("Error loading previous save. Creating new save. Error: " + exception.Message);
            }

            _unreadableSave = text;
        }

        CreateNewSave();
    }

    public void Save(bool forceSave)
    {
        _isSaveDue = _openChanges > 0;
        if (_isSaveDue)
            return;

        PreSave();
        _gameSaveData.Publish(forceSave ? Forced : Unforced);

        // Somebody may be able to mend the old text, so nothing is written over it until there is a copy.
        if (_unreadableSave is not null && !App.Current.DataFolder.KeepAside(KEY + ".json", _unreadableSave, _tooLarge))
            return;

        (_unreadableSave, _tooLarge) = (null, null);
        _text.Clear();
        SaveJson.Write(Snapshot, _text);
        Settings.Set(KEY, _text.Written);
        Settings.Flush();
    }

    /// <summary>
    /// Saves once, after the last step of a change that takes something and gives something back, so that no save
    /// holds the one without the other. Saves asked for in between wait for the end.
    /// </summary>
    public void InOneSave(Action change)
    {
        _openChanges++;
        try
        {
            change();
        }
        finally
        {
            _openChanges--;
        }

        if (_isSaveDue)
            Save(true);
    }

    public void CreateNewSave()
    {
        Snapshot = NewSnapshot();
        Save(true);
    }

    public void SaveGameParam(List<GameParameter>? gameParams) => Snapshot.GameParamData.GameParams = gameParams;

    public void PreSave() => Snapshot.Version = App.Current.Version;

    public void LoadData(Snapshot snapshot) => Snapshot = snapshot;

    public void SetAutoSave(float delay) => (AutoSave, AutoSaveDelay) = (true, delay);

    public void Initialize() { }

    public void Dispose() { }

    private static Snapshot NewSnapshot() => new() { GameSettingsData = { IsSound = true, IsBlood = true, IsMusic = true } };
}
