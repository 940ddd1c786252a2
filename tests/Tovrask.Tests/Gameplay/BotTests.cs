/*
 * Checks the bots that pose as other players: which recording each one draws, how it replays the
 * frames, and when bots come, leave and return. FakeMultiplayerController spawns them and lists
 * the recordings in use, so that no two bots play the same one. Tests that need exact numbers
 * start through StartWith, which fixes the number of bots and supplies its own recordings; the
 * others run the game with its packaged ones.
 */
using Tovrask.Content;
using Tovrask.Content.Bots;
using Tovrask.Content.Levels;
using Tovrask.Content.Project;
using Tovrask.Gameplay.Bots;
using Tovrask.Tools.Driving;
using Tovrask.Tools.Recording;

namespace Tovrask.Tests.Gameplay;

public sealed class BotTests
{
    /// <summary>
    /// Searches the scene at every read, so a test sees the bots of that moment. A foreach keeps
    /// the list it began with, even while its body destroys bots.
    /// </summary>
    private static List<BotController> Bots => Scene.FindAll<BotController>();

    /// <summary>The first level with a fixed number of bots, and these files in place of the packaged recordings.</summary>
    public static TestGame StartWith(Action<TestGame>? prepare, int bots, params (string Id, byte[] File)[] recordings)
    {
        var game = new TestGame(TovraskGame.Definition with
        {
            AddAssets = library =>
            {
                // The order matters: the project's content comes first, then its package is taken
                // away, and only then are the test's own files added.
                ProjectContent.AddAssets(library);
                library.Package = null;
                foreach (var (id, file) in recordings)
                    library.AddFile($"FakeBotRecords/{id}.record", () => file);
            },
        });
        // Must run before Launch, so that errors expected while loading are announced before they
        // can occur.
        prepare?.Invoke(game);
        game.Launch();
        // Replaced between Launch and FinishBoot, so the level starts with these values. Ranges
        // with equal ends take the chance out: exactly the given number of bots, 5 seconds to a
        // new one, and 3 less when one is destroyed.
        BotTable.Config.SceneConfigs[Scene.IndexOf(LevelScene.NameOf(1))] = new FakeMultiplayerSceneConfig
        {
            MaxBotsCountRange = new(bots, bots),
            InitialBotSpawnCount = new(bots, bots),
            MinMaxNewBotTime = new(5, 5),
            ReduceNewBotTimeOnDestroy = new(3, 3),
        };
        game.FinishBoot();
        return game;
    }

    [Fact]
    public void BotsInDifferentSkinsRunJumpAndPunchInThePlayersZone()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 7, scene: LevelScene.NameOf(2));
        var (zone, skills) = (GroundPlan.OriginOf(2), game.Save.PlayerData.Skills);
        var (standing, power) = (game.PlayerPosition, skills.PlayerPower);
        var (hasRun, hasPunched, highest, played) = (false, false, 0f, new HashSet<string>());
        game.FrameSeconds = 0.05;
        // 400 samples of 0.1 seconds watch the bots for 40 seconds, long enough for several
        // recordings to be played.
        for (var i = 0; i < 400; i++)
        {
            game.Wait(0.1);
            var playing = Bots.Where(bot => bot.IsPlaying).ToList();
            Assert.Distinct(playing.Select(bot => bot.Record!.Id));
            foreach (var bot in playing)
            {
                var (at, animator) = (bot.ViewRoot.Position - zone, bot.BotAnimator.Animator!);
                // Positions are taken relative to the zone, so a bot must stay between the zone's
                // beginning and one unit short of its first wall.
                Assert.InRange(at.Z, 0, GroundPlan.FirstWall.Z - 1);
                hasRun |= animator.GetState().IsName("Running");
                // The attack is read from layer 1 of the animator, apart from the running on the
                // base layer, so a bot can do both at once.
                hasPunched |= animator.GetState(1).IsName("Attack");
                highest = MathF.Max(highest, at.Y);
                played.Add(bot.Record!.Id);
            }
        }

        Assert.True(hasRun && hasPunched && highest > 2 && played.Count > 4, $"{hasRun} {hasPunched} {highest} {played.Count}");
        Assert.InRange(Bots.Count, 3, 4);
        Assert.Distinct(Bots.Select(bot => bot.ViewRoot.FindInChildren<MeshRenderer>()!.Mesh));
        // The player stood still, so neither place nor power may have changed: bots' punches must
        // not count for the player.
        Assert.Equal((0, power), (Vector3.Distance(standing.Flattened(), game.PlayerPosition.Flattened()), skills.PlayerPower));
    }

    [Fact]
    public void NoPackagedRecordingLeadsThroughAnythingSolid()
    {
        using var game = TestGame.Start();
        var ids = RecordWriter.PackagedPaths.Select(RecordWriter.IdOf).ToList();
        // Fails both for an outing without a recording and for a recording without an outing. The
        // ids are not sorted here, so PackagedPaths has to deliver them in order.
        Assert.Equal(Outing.All.Select(outing => outing.Name).Order(), ids);

        // The first and the last zone have everything that any zone has.
        Vector3[] zones = [GroundPlan.OriginOf(0), GroundPlan.OriginOf(GroundPlan.ZonesPerLevel - 1)];
        var solid = LayerMask.All.Without(Layers.Player);
        foreach (var id in ids)
        {
            Assert.True(new RecordWriter().TryLoadById(id, out var record));
            // Here at is where the bot would really be and target the recorded point it was last
            // heading for; the two differ because the bot glides after its target.
            var (at, target) = (record.StartVector, record.StartVector);
            foreach (var frame in record.Frames)
            {
                // A longer gap would make the bot cut straight to the target instead of gliding,
                // and the path swept below would not be the one it takes.
                Assert.InRange(Vector3.Distance(target, frame.Position), 0, SimpleBot.LongestGlide);
                // Five glide steps are reckoned per frame, each leaving 1 - GlidePerStep of the
                // way. At 0.06 a step, 0.94 to the fifth leaves about 0.73 of the gap.
                var next = Vector3.Lerp(frame.Position, at, MathF.Pow(1 - SimpleBot.GlidePerStep, 5));
                foreach (var zone in zones)
                {
                    // Sweeps a ball one unit above the ground along the stretch, in both zones,
                    // since the same recording may be played in either.
                    var hit = Casts.Sphere(zone + at + Vector3.UnitY, 0.25f, next - at, Vector3.Distance(at, next), solid);
                    Assert.True(hit is null, $"{id} runs into {hit?.Collider.Owner.Path} at {at}. Change its outing and run record-bots.");
                }

                (at, target) = (next, frame.Position);
            }
        }
    }

    [Fact]
    public void ARecordedOutingIsReplayedAsItWasWalked()
    {
        var record = new Outing("hopper", actor => actor.Run(6, 20).Rest(1).Hop().Rest(1)).Record();
        // No bots of its own, so the one spawned by hand is the only one and nothing else draws
        // recordings.
        using var game = StartWith(null, bots: 0);
        var bot = game.Resolve<FakeMultiplayerController>().SpawnBot();
        bot.PlayRecord(record);

        var animator = bot.BotAnimator.Animator!;
        // WaitUntil returns the time it took, so the three waits add up to the length of the
        // replay, to be compared with the frames at 10 a second.
        var seconds = game.WaitUntil(() => animator.GetState().IsName("Falling") && bot.Owner.Position.Y > 2);
        seconds += game.WaitUntil(() => animator.GetState().IsName("Landing"));
        Assert.InRange(Vector3.Distance(bot.Owner.Position, new Vector3(6, 0, 20)), 0, 1.5f);
        seconds += game.WaitUntil(() => !bot.IsPlaying);
        Assert.Equal(record.Frames.Length / 10.0, seconds, 0.25);
    }

    [Fact]
    public void ABotThatLeftComesBackInItsLooksTurnAsANewOneWouldBe()
    {
        var record = new Outing("runner", actor => actor.Run(6, 20).Rest(1)).Record();
        using var game = StartWith(null, bots: 0);
        var director = game.Resolve<FakeMultiplayerController>();
        var first = director.SpawnBot();
        first.PlayRecord(record);
        game.Wait(1.5);
        Assert.NotEqual(Vector3.Zero, first.Owner.Position);

        // Sending away switches the bot off instead of destroying it, and its recording must be
        // free at once.
        director.SendAway(first);
        Assert.False(first.Owner.IsActive);
        Assert.Empty(director.PlayingRecords);
        var others = new List<BotController>();
        // Spawns until the same object comes round again. The limit of 20 ends the loop if it
        // never does, and others[^1] further down needs at least one other bot to have come first.
        for (var again = director.SpawnBot(); again != first; again = director.SpawnBot())
        {
            others.Add(again);
            Assert.InRange(others.Count, 1, 20);
        }

        Assert.Distinct(Bots.Select(bot => bot.ViewRoot.FindInChildren<MeshRenderer>()!.Mesh));
        Assert.True(first.Owner.IsActive && !first.IsPlaying);
        Assert.Equal(Vector3.Zero, first.Owner.Position);
        // A bot used for the first time gives the measure: the returning one must show the same
        // animator state, with nothing left over from its earlier run.
        Assert.Equal(others[^1].BotAnimator.Animator!.GetState(), first.BotAnimator.Animator!.GetState());

        first.PlayRecord(record);
        game.Wait(1.5);
        Assert.NotEqual(Vector3.Zero, first.Owner.Position);
        Assert.True(first.BotAnimator.Animator!.GetState().IsName("Running"));
    }

    /// <summary>
    /// A target 4 away is approached by 6 percent in one step, 4 * 0.06 = 0.24, while one 6 away is
    /// reached at once.
    /// </summary>
    [Theory]
    [InlineData(4, 0.24f)]
    [InlineData(6, 6)]
    public void ABotGlidesToANearTargetAndCutsToAFarOne(float distance, float afterOneStep)
    {
        using var game = StartWith(null, bots: 0);
        var bot = game.Resolve<FakeMultiplayerController>().SpawnBot();
        bot.PlayRecord(new RecordData { Frequency = 1, Frames = [new InputFrameData { Position = Vector3.UnitX * distance }] });
        game.WaitUntil(() => bot.Get<Body>().Position.X > 0);
        Assert.Equal(afterOneStep, bot.Get<Body>().Position.X, 0.01f);
    }

    [Fact]
    public void BotsShareTooFewRecordingsAndNoneIsLost()
    {
        // They are over before the bots' first delay is, and their files have been renamed.
        var brief = RecordFileTests.FileOf("""{"Id":"old name","Frequency":10,"Frames":[{},{}]}""");
        using var game = StartWith(null, bots: 3, ("a", brief), ("b", brief));
        var (director, served) = (game.Resolve<FakeMultiplayerController>(), new HashSet<BotController>());
        game.Wait(2);
        // Takes a bot off its recording in the middle and gives it a foreign one. The recording it
        // had must become free again, or the lists compared below would drift apart.
        Bots.Find(bot => bot.IsPlaying)!.PlayRecord(new RecordData { Id = "c", Frequency = 10, Frames = [new()] });
        for (var i = 0; i < 30; i++)
        {
            game.Wait(0.1);
            var playing = Bots.Where(bot => bot.IsPlaying).ToList();
            Assert.Equal(playing.Select(bot => bot.Record!.Id).Order(), director.PlayingRecords.Order());
            // Three bots share two recordings, so over these 3 seconds they must take turns until
            // each one has played.
            served.UnionWith(playing);
        }

        Assert.Equal(3, served.Count);
        Bots.ForEach(bot => bot.Die());
        game.Step();
        // Once all three have died, just two bots are expected and both are playing, as many as
        // there are recordings.
        Assert.Equal([true, true], Bots.Select(bot => bot.IsPlaying));
    }

    [Fact]
    public void TheRecordingsAreUnpackedWhileTheLevelLoadsAndNotWhenABotFirstRuns()
    {
        var file = RecordFileTests.FileOf("""{"Frequency":10,"Frames":[{},{}]}""");
        using var game = StartWith(null, bots: 0, ("a", file), ("b", file));
        // From here on, reading either file throws, so the draws below succeed only if the
        // recordings were unpacked while the level loaded.
        foreach (var id in (string[])["a", "b"])
            game.App.Assets.AddFile($"FakeBotRecords/{id}.record", () => throw new IOException($"{id} is read in the middle of play."));

        var director = game.Resolve<FakeMultiplayerController>();
        // Each draw marks its recording as taken, so the third finds none and gives null. Order
        // hides which came first and puts null at the front.
        string?[] drawn = [.. Enumerable.Range(0, 3).Select(_ => director.TryGetPseudoRandomRecord(out var record, immediatelyAddToList: true) ? record.Id : null)];
        Assert.Equal([null, "a", "b"], drawn.Order());
    }

    [Fact]
    public void ABotThatDrawsABrokenRecordingTakesAGoodOneInstead()
    {
        var broken = RecordFileTests.FileOf("{\"Frequency\":0}");
        var good = RecordFileTests.FileOf("""{"Frequency":10,"Frames":[{},{}]}""");
        // Seven broken recordings to one good one make it likely that the bot meets a broken one
        // first. The error is announced beforehand because the bad files are reported.
        using var game = StartWith(
            game => game.ExpectError("the recording"), bots: 1, [.. "abcdefg".Select(id => ($"{id}", broken)), ("good", good)]);
        game.Wait(2.5);

        Assert.Equal("good", Bots.Single().Record?.Id);
        Assert.Equal(0, game.CountLogged("no free record for bot"));
    }

    [Fact]
    public void BotsThatLeaveFreeTheirRecordingsAndHurryTheNextOne()
    {
        // At 0.01 frames a second the single frame lasts 100 seconds, so no recording ends by
        // itself during the test.
        var file = RecordFileTests.FileOf("""{"Frequency":0.01,"Frames":[{}]}""");
        using var game = StartWith(null, bots: 2, ("a", file), ("b", file));
        foreach (var bot in Bots)
        {
            bot.Owner.Destroy();
            game.Step(2);
        }

        Assert.Empty(game.Resolve<FakeMultiplayerController>().PlayingRecords);
        // Two bots have left, yet the expected wait is shortened only once: 5 - 3 = 2 seconds.
        Assert.Equal(5 - 3, game.WaitUntil(() => Bots.Count == 1), 0.1);
        game.WaitUntil(() => Bots[0].IsPlaying);
    }

    [Fact]
    public void BotsAreSwitchedOffAndOnAndStayInTheLevels()
    {
        using var game = TestGame.Start();
        game.FrameSeconds = 0.25;
        // The handler turns the editor's command into the game's event. It is needed just for this
        // one command and is disposed right after it.
        using (new FakeMultiplayerCommandsHandler(game.Resolve<IPublisher<SetFakeMultiplayerEvent>>()))
            EditorRecordsCommands.Raise(EditorRecordsCommands.Command.DisableFakeMultiplayer);

        game.Wait(20);
        Assert.Empty(Bots);
        game.Publish(new SetFakeMultiplayerEvent { Enable = true });
        game.WaitUntil(() => Bots.Count > 0, 16);

        game.GoTo("Lobby");
        game.Wait(20);
        Assert.Empty(Bots);

        // The setting is read when a level is loaded: without it the container holds no controller
        // at all, rather than an idle one.
        BotTable.Config.ForceEnableBots = false;
        game.GoTo(LevelScene.NameOf(1));
        Assert.Null(game.App.Container.TryResolve<FakeMultiplayerController>());
    }
}
