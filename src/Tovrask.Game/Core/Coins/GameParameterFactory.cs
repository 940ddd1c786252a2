/*
 * Holds the running balances between loading and saving. Construct must supply the services before
 * Initialize, which subscribes Save to the save messages and then builds the list from the
 * snapshot, filling gaps from StartParams. Other code gets a balance through GetParam and changes
 * it directly, while Save hands the whole list back to the data loader.
 */
using System.Globalization;
using Tovrask.Core.Configs;
using Tovrask.Core.Saves;

namespace Tovrask.Core.Coins;

/// <summary>What a new player starts with.</summary>
public sealed record ParameterPreset(ParameterType Type, float Value);

/// <summary>Keeps the live game parameters, one of each type, and hands them to every save.</summary>
public sealed class GameParameterFactory : Component, IInitializable
{
    private const int DebugKeyCoins = 3;

    private DataLoader _dataLoader = null!;
    private ISubscriber<GameSaveData> _subscriberSaveData = null!;
    private DebugSettings _debugSettings = null!;
    private List<GameParameter> _gameParams = [];

    public event Action? OnParamsCreated;

    public required IReadOnlyList<ParameterPreset> StartParams { get; init; }
    public bool Initialized { get; private set; }

    /// <summary>The coins that the shop spends.</summary>
    public GameParameter ShopCoins => GetParam(ParameterType.SoftValue) ?? throw new InvalidOperationException("The shop has no coins yet.");

    [Inject]
    public void Construct(DataLoader dataLoader, ISubscriber<GameSaveData> subscriberSaveData, DebugSettings debugSettings) =>
        (_dataLoader, _subscriberSaveData, _debugSettings) = (dataLoader, subscriberSaveData, debugSettings);

    public void Initialize()
    {
        Listen(_subscriberSaveData, Save);
        LoadSaves(_dataLoader.Snapshot.GameParamData);
    }

    /// <summary>
    /// Searches in list order, so the first entry wins if a save holds a type twice, and a type
    /// without an entry gives null.
    /// </summary>
    public GameParameter? GetParam(ParameterType type)
    {
        foreach (var parameter in _gameParams)
        {
            if (parameter.Type == type)
                return parameter;
        }

        return null;
    }

    public void CreateParam(ParameterType type, float value)
    {
        if (GetParam(type) is null)
            _gameParams.Add(Adopt(new GameParameter(type, value)));
        else
            Log.Error($"{nameof(GameParameter)} type of {type} already created");
    }

    public void LoadSaves(GameParamData paramData)
    {
        // Copies keep later changes away from the snapshot's own objects. The new list also
        // replaces the old one, so a parameter fetched before a reload is no longer the live one.
        // Without a saved list the current entries stay.
        if (paramData.GameParams is { } saved)
            _gameParams = saved.ConvertAll(parameter => Adopt(Within(parameter)));

        if (_gameParams.Count == 0)
            GenerateStartParams();

        // A damaged save may have lost one entry, and the shop cannot do without its coins.
        foreach (var preset in StartParams.Where(preset => GetParam(preset.Type) is null))
            CreateParam(preset.Type, preset.Value);

        // Raised once every preset type has an entry, but before Initialized is set, so on the
        // first load a listener still reads false there.
        OnParamsCreated?.Invoke();
        Initialized = true;
    }

    public void GenerateStartParams()
    {
        // Starts from an empty list, because CreateParam logs an error and keeps the old value for
        // a type that is already present.
        _gameParams = [];
        foreach (var preset in StartParams)
            CreateParam(preset.Type, preset.Value);
    }

    public void Save(GameSaveData message)
    {
        // Messages without this flag leave the stored balances as they are.
        if (message.ForceSaveGameParam)
            _dataLoader.SaveGameParam(_gameParams);
    }

    protected override void OnFrame()
    {
        if (!_debugSettings.DebugInputsEnabled || !Input.WasPressed(Key.S))
            return;

        GetParam(ParameterType.SoftValue)?.ChangeValue(DebugKeyCoins);
        _dataLoader.Save(true);
    }

    /// <summary>A copy that holds no more than a balance can.</summary>
    private static GameParameter Within(GameParameter saved)
    {
        if (saved.Value > GameParameter.Limit)
            Log.Warn($"The save's {saved.Type} of {saved.Value.ToString(CultureInfo.InvariantCulture)} is more than a balance holds, and is read as {GameParameter.Limit}.");

        return saved.Clone();
    }

    /// <summary>
    /// A parameter without the loader would still raise its event on a change, but would not save
    /// it, so both loaded and new ones pass through here.
    /// </summary>
    private GameParameter Adopt(GameParameter parameter)
    {
        parameter.SetDataLoader(_dataLoader);
        return parameter;
    }
}
