/*
 * Plays each chosen outing in a game of its own and writes the resulting record to a file named
 * after it, in the packaged folder unless told otherwise. It then prints a short tally for each.
 */
using Tovrask.Gameplay.Bots;

namespace Tovrask.Tools.Recording;

/// <summary>Makes the packaged recordings anew. Run it from the repository's root after changing the ground plan or the walker.</summary>
public static class RecordBotsCommand
{
    public const string Usage = "record-bots [--out dir] [outing...]";

    public static int Run(CommandLine line)
    {
        var folder = line.Option("--out") ?? Path.Combine("src", "Tovrask.Content", "Packaged", RecordWriter.Folder);
        var outings = line.Choose(Outing.All, outing => outing.Name);
        Directory.CreateDirectory(folder);
        foreach (var outing in outings)
        {
            var (record, path) = (outing.Record(), Path.Combine(folder, outing.Name + RecordWriter.Extension));
            new RecordWriter { LastWroteRecord = record }.SaveLastRecord(path);
            // Frequency is in frames per second, so 300 frames at 10 make 30 s.
            Console.WriteLine(
                $"{path}: {record.Frames.Length / record.Frequency:0} s, " +
                $"{record.Frames.Count(frame => frame.IsLanding)} jumps, {record.Frames.Count(frame => frame.IsAttack)} punches");
        }

        return 0;
    }
}
