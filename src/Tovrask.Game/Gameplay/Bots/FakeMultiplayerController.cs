using System.Diagnostics.CodeAnalysis;
using Tovrask.Core.Toolkit;

namespace Tovrask.Gameplay.Bots;

/// <summary>Directs a level's bots: lets them come and go, and hands each a recording that no other is playing.</summary>
public sealed class FakeMultiplayerController(
    PlaybackBotsList botsList,
    RecordWriter recordWriter,
    Container container,
    FakeMultiplayerConfig config,
    ICoroutineRunner runner,
    ISubscriber<SetFakeMultiplayerEvent> switches) : IInitializable, IDisposable
{
    private const float PauseSeconds = 1;

    private readonly List<BotController> _bots = [];
    private readonly List<string> _playingRecords = [];
    private readonly List<string> _freeRecords = [];
    private readonly List<BotController> _waitingBots = [];

    /// <summary>Bots that have left, switched off, by their look, for the next arrival in that look: building a figure makes some 30 KB of garbage.</summary>
    private readonly Dictionary<object, Stack<BotController>> _leftBots = [];
    private readonly Dictionary<BotController, object> _looks = [];

    /// <summary>The recordings that new bots will start on. Until then nobody else gets those, and they get no other.</summary>
    private readonly Dictionary<BotController, string> _promisedRecords = [];

    /// <summary>The packaged files do not change: each is unpacked once a run, and a broken one is logged once. By id, in the order of the files.</summary>
    private static readonly PerRun<Dictionary<string, RecordData?>> ReadRecords = new(() => []);

    // Asked again and again by the two routines, so made once.
    private Func<bool>? _hasBots;
    private Func<bool>? _hasRoom;

    private IDisposable? _subscription;
    private Routine[] _routines = [];
    private int _maxBotCount;
    private float _newBotTime;

    /// <summary>Null in a scene without bots.</summary>
    public FakeMultiplayerSceneConfig? SceneConfig { get; private set; }

    public IReadOnlyList<string> PlayingRecords => _playingRecords;

    public void Initialize()
    {
        SceneConfig = config.SceneConfigs.GetValueOrDefault(Scene.IndexOf(Scene.Name));
        if (SceneConfig is null)
            return;

        // Unpacking a recording makes a few hundred kilobytes of garbage: better now, behind the loading view, than when a bot first runs.
        if (ReadRecords.Value.Count == 0)
        {
            foreach (var id in RecordWriter.PackagedPaths.Select(RecordWriter.IdOf).Distinct())
                ReadRecords.Value[id] = Unpack(id);
        }

        _subscription = switches.Subscribe(OnSetFakeMultiplayerEvent);

        // A bot in each look waits switched off, so that no bot that arrives in play has to be built.
        foreach (var look in botsList.Looks)
            PutAside(Enlist(botsList.Dressed!(look), look, isPresent: false), look);

        _maxBotCount = SceneConfig.MaxBotsCountRange.Draw();
        for (var left = SceneConfig.InitialBotSpawnCount.Draw(); left > 0; left--)
            SpawnBotRandom(initialSpawn: true);

        StartRoutines();
    }

    public void Dispose()
    {
        StopRoutines();
        _subscription?.Dispose();
    }

    public void OnSetFakeMultiplayerEvent(SetFakeMultiplayerEvent message)
    {
        if (!message.Enable)
        {
            StopRoutines();
            _bots.ForEach(bot => bot.Owner.Destroy());
        }
        else if (_routines is [])
        {
            StartRoutines();
        }
    }

    public BotController SpawnBot()
    {
        var look = botsList.NextLook?.Invoke();
        if (look is not null && ComeBack(look) is { } returning)
            return returning;

        return Enlist(look is null ? botsList.SimpleBot() : botsList.Dressed!(look), look, isPresent: true);
    }

    private BotController Enlist(SceneObject figure, object? look, bool isPresent)
    {
        container.InjectTree(figure);
        var bot = Scene.Root.AddChild(figure).Get<BotController>();
        if (isPresent)
            _bots.Add(bot);

        if (look is not null)
        {
            _looks[bot] = look;
            bot.OnDestroyEvent += gone => _looks.Remove(gone);
        }

        bot.OnDestroyEvent += OnBotDestroyed;
        bot.OnRecordPlay += OnBotPlayRecord;
        bot.OnRecordEnd += id => OnBotEndRecord(bot, id);
        return bot;
    }

    /// <summary>A bot leaves as if it were destroyed, but stays, switched off, for the next one in its look.</summary>
    public void SendAway(BotController bot)
    {
        if (!_looks.TryGetValue(bot, out var look) || !_bots.Contains(bot))
        {
            bot.Owner.Destroy();
            return;
        }

        OnBotDestroyed(bot);
        PutAside(bot, look);
    }

    public BotController SpawnBotRandom(bool initialSpawn)
    {
        var bot = SpawnBot();
        if (!TryGetPseudoRandomRecord(out var record, immediatelyAddToList: initialSpawn))
        {
            Log.Info("no free record for bot");
            return bot;
        }

        (bot.Base as SimpleBot)?.PlaceAt(record.StartVector, record.StartRotation);
        _promisedRecords.Add(bot, record.Id);
        bot.TweenDelay(SceneConfig!.InitialBotDelayOnSpawn.Draw(), () =>
        {
            _promisedRecords.Remove(bot);
            bot.PlayRecord(record);
        });
        return bot;
    }

    public bool TryGetPseudoRandomRecord([NotNullWhen(true)] out RecordData? record, bool immediatelyAddToList)
    {
        var free = _freeRecords;
        free.Clear();
        foreach (var id in ReadRecords.Value.Keys)
        {
            if (!_playingRecords.Contains(id) && !_promisedRecords.ContainsValue(id))
                free.Add(id);
        }

        // A broken file is only logged: the bot that drew it takes another rather than stand about at the origin.
        record = null;
        while (record is null && free.Count > 0)
        {
            var id = Chance.Pick(free);
            free.Remove(id);
            record = ReadRecords.Value[id];
        }

        if (record is not null && immediatelyAddToList)
            _playingRecords.Add(record.Id);

        return record is not null;
    }

    public void TryPlayRecordToWaitingBots(IReadOnlyList<BotController> bots)
    {
        for (var i = 0; i < bots.Count; i++)
        {
            if (!bots[i].IsPlaying && !_promisedRecords.ContainsKey(bots[i]) && TryGetPseudoRandomRecord(out var record, immediatelyAddToList: false))
                bots[i].PlayRecord(record);
        }
    }

    public void OnBotPlayRecord(string id)
    {
        if (!_playingRecords.Contains(id))
            _playingRecords.Add(id);
    }

    /// <summary>Those who have been waiting are served first.</summary>
    public void OnBotEndRecord(BotController bot, string id)
    {
        _playingRecords.Remove(id);
        _waitingBots.Clear();
        foreach (var other in _bots)
        {
            if (other != bot)
                _waitingBots.Add(other);
        }

        _waitingBots.Add(bot);
        TryPlayRecordToWaitingBots(_waitingBots);
    }

    public void OnBotDestroyed(BotController bot)
    {
        // One that left earlier goes with the scene, long after it was counted out.
        if (!_bots.Remove(bot))
            return;

        if (bot.Record is { } record)
            _playingRecords.Remove(record.Id);

        if (_promisedRecords.Remove(bot, out var promised))
            _playingRecords.Remove(promised);

        _newBotTime -= SceneConfig?.ReduceNewBotTimeOnDestroy.Draw() ?? 0;
    }

    public IEnumerator<Wait> StartBotSpawning()
    {
        while (true)
        {
            yield return Wait.Until(_hasRoom ??= () => _bots.Count < _maxBotCount);
            for (_newBotTime = SceneConfig!.MinMaxNewBotTime.Draw(); _newBotTime > 0; _newBotTime -= Time.Delta)
                yield return Wait.NextFrame;

            if (_bots.Count < _maxBotCount)
                SpawnBotRandom(initialSpawn: false);

            yield return Wait.Seconds(PauseSeconds);
        }
    }

    public IEnumerator<Wait> StartBotDestroying()
    {
        while (true)
        {
            yield return Wait.Until(_hasBots ??= () => _bots.Count > 0);
            yield return Wait.Seconds(SceneConfig!.MinMaxDestroyBotTime.Draw());
            if (_bots.Count > 0)
            {
                Log.Info("destroying random bot");
                var leaving = Chance.Pick(_bots);

                // At the end of the frame, where its destruction used to come.
                yield return Wait.EndOfFrame;
                if (leaving.IsAlive)
                    SendAway(leaving);
            }

            yield return Wait.Seconds(PauseSeconds);
        }
    }

    /// <summary>Reads the packaged recording anew. Null, and logged, when it is broken or cannot be played.</summary>
    public RecordData? Unpack(string id)
    {
        if (!recordWriter.TryLoadById(id, out var record))
            return null;

        if (record.Frequency <= 0)
        {
            Log.Error($"Cannot play the recording {id}: it has no positive frequency.");
            return null;
        }

        // We keep track of recordings by file, so one that was renamed must not report its old name.
        record.Id = id;
        return record;
    }

    private void PutAside(BotController bot, object look)
    {
        bot.KillTweens();
        bot.Rest();
        bot.Owner.SetActive(false);
        (_leftBots.TryGetValue(look, out var left) ? left : _leftBots[look] = new Stack<BotController>()).Push(bot);
    }

    private BotController? ComeBack(object look)
    {
        while (_leftBots.GetValueOrDefault(look)?.TryPop(out var bot) == true)
        {
            if (!bot.IsAlive)
                continue;

            (bot.Base as SimpleBot)?.PlaceAt(Vector3.Zero, Vector3.Zero);
            _bots.Add(bot);
            bot.Owner.SetActive(true);
            return bot;
        }

        return null;
    }

    private void StartRoutines() => _routines = [runner.StartRoutine(StartBotSpawning()), runner.StartRoutine(StartBotDestroying())];

    // At once: the runner outlives the scene, and a routine left to notice by itself may be waiting for a bot that never comes.
    private void StopRoutines()
    {
        Array.ForEach(_routines, runner.StopRoutine);
        _routines = [];
    }
}
