/*
 * Checks the recording format that bots play back, from the exact bytes written to the handling of
 * damaged files. FileOf wraps JSON text in the same envelope that the writer test expects, so
 * tests can make valid and broken files without the writer. Lookups go through files added to the
 * game's assets under FakeBotRecords, and each broken file is handed to a bot, which must stay
 * idle.
 */
using System.IO.Compression;
using System.Text;
using Tovrask.Gameplay.Bots;
using Tovrask.Gameplay.Players;

namespace Tovrask.Tests.Gameplay;

public sealed class RecordFileTests
{
    private static readonly byte[] Header = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0];
    /// <summary>
    /// Must stay below Header: static fields are initialised in textual order, and FileOf reads
    /// Header while this one is being built.
    /// </summary>
    private static readonly byte[] Whole = FileOf("""{"Frequency":10,"Frames":[{"IsMoving":true}]}""");

    /// <summary>
    /// Each entry is a function, so the 64 MB case is built only when its own test runs. That case
    /// is valid JSON padded with spaces, so size is its sole fault. Cutting two bytes off the end
    /// leaves the compressed data whole and shortens only the eight-byte gzip trailer. The value
    /// 1e99 is valid JSON but beyond the range of a float.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> BrokenFiles = new()
    {
        ["empty"] = () => [],
        ["cut in half"] = () => Whole[..(Whole.Length / 2)],
        ["cut in its trailer"] = () => Whole[..^2],
        ["not gzip"] = () => "{\"Frequency\":10}"u8.ToArray(),
        ["an array at the root"] = () => Gzip([.. Header, 15, 1, 0, 0, 0, 1, 0, 0, 0, 2, 42, 11]),
        ["over 64 MB"] = () => FileOf("{\"Frequency\":10}" + new string(' ', 64 << 20)),
        ["not JSON"] = () => FileOf("{\"Frequency\":"),
        ["a null frame"] = () => FileOf("""{"Frequency":10,"Frames":[null]}"""),
        ["an endless number"] = () => FileOf("""{"Frequency":10,"StartVector":{"x":1e99}}"""),
        ["no frequency"] = () => FileOf("""{"Frames":[{}]}"""),
        ["a negative frequency"] = () => FileOf("""{"Frequency":-10,"Frames":[{}]}"""),
    };

    public static TheoryData<string> Faults => [.. BrokenFiles.Keys];

    public static byte[] FileOf(string json)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write([.. Header, 6, 1, 0, 0, 0]);
        // BinaryWriter puts the length of the UTF-8 text in front of it, in groups of seven bits.
        writer.Write(json);
        writer.Write((byte)11);
        return Gzip(stream.ToArray());
    }

    [Fact]
    public void ARecordIsWrittenByteForByteAndReadBack()
    {
        using var game = BareStage.Start();
        var frame = new InputFrameData { Position = new Vector3(0.00001f, 2, 3), Rotation = new Vector3(0, 90, 0), IsAttack = true };
        var writer = new RecordWriter
        {
            LastWroteRecord = new RecordData { BotType = PlayerCharacterType.Bike, Frequency = 12.5f, Frames = [frame], SceneIndex = 2 },
        };
        var path = Path.Combine(game.DataPath, "run.record");
        writer.SaveLastRecord(path);

        // The Id is "run" although the record was given none, so it comes from the file name. The
        // small coordinate has to appear as 0.00001, not in exponent form.
        const string Json =
            """{"Id":"run","BotType":1,"Frequency":12.5,"StartVector":{"x":0,"y":0,"z":0},"StartRotation":{"x":0,"y":0,"z":0},"Frames":[""" +
            """{"Rotation":{"x":0,"y":90,"z":0},"Position":{"x":0.00001,"y":2,"z":3},"IsJump":false,"IsAttack":true,"IsMoving":false,""" +
            "\"IsFalling\":false,\"IsLanding\":false}],\"SceneIndex\":2}";
        // The comparison is made on unpacked bytes, which leaves the compression level free to
        // change.
        var unpacked = new MemoryStream();
        new GZipStream(new MemoryStream(File.ReadAllBytes(path)), CompressionMode.Decompress).CopyTo(unpacked);
        // Rebuilds BinaryWriter's length prefix in its two-byte form, which holds for 128 to 16383
        // bytes: a length of 300 gives 172 and 2. Counting characters is enough because the text
        // is plain ASCII.
        byte[] length = [(byte)(Json.Length % 128 + 128), (byte)(Json.Length / 128)];
        Assert.Equal([.. Header, 6, 1, 0, 0, 0, .. length, .. Encoding.UTF8.GetBytes(Json), 11], unpacked.ToArray());

        game.App.Assets.AddFile("FakeBotRecords/run.record", () => File.ReadAllBytes(path));
        Assert.True(writer.TryLoadById("run", out var read));
        Assert.Equal((PlayerCharacterType.Bike, 12.5f, frame), (read.BotType, read.Frequency, Assert.Single(read.Frames)));
    }

    [Fact]
    public void ARecordIsFoundByItsFileNameAndMayLackOrAddMembers()
    {
        using var game = BareStage.Start();
        var writer = new RecordWriter();
        Assert.False(writer.TryLoadById("twin", out _));

        game.App.Assets.AddFile("FakeBotRecords/b/twin.record", () => FileOf("""{"Id":"second"}"""));
        game.App.Assets.AddFile("FakeBotRecords/a/deep/twin.record", () => FileOf("""{"Id":"first","Mood":[1],"StartVector":{"y":2,"w":3}}"""));
        // Both files answer to "twin"; the one in a/deep was added later, but its path sorts
        // first, and its record is the one returned.
        Assert.True(writer.TryLoadById("twin", out var record));
        // Missing frames become an empty array and missing coordinates zero, while the unknown
        // members Mood and w are ignored.
        Assert.Equal(("first", 0, new Vector3(0, 2, 0)), (record.Id, record.Frames.Length, record.StartVector));
        // Lookup respects case and goes by file name, so the Id stored inside the file finds
        // nothing.
        Assert.False(writer.TryLoadById("Twin", out _) || writer.TryLoadById("first", out _));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenRecordingIsLoggedAndNotPlayed(string fault)
    {
        var file = BrokenFiles[fault]();
        using var game = BotTests.StartWith(prepare: game => game.ExpectError("the recording"), bots: 1, ("broken", file));
        game.Wait(2.5);

        // The fault is reported once, and the bot then finds no record left to play, which is
        // logged once as well.
        Assert.Equal((1, 1), (game.CountLogged("the recording"), game.CountLogged("no free record for bot")));
        Assert.False(Scene.Get<BotController>().IsPlaying);
    }

    private static byte[] Gzip(byte[] bytes)
    {
        var file = new MemoryStream();
        // The gzip stream has to be closed before the bytes are taken, since closing it writes the
        // last block and the trailer.
        using (var gzip = new GZipStream(file, CompressionLevel.Fastest))
            gzip.Write(bytes);

        return file.ToArray();
    }
}
