/*
 * Turns each chosen view into a PNG named after it. Run checks the options and opens one window
 * that all views share, while Shoot plays each view in a game of its own, which is disposed before
 * the next begins. A view that throws is reported and counted, the others still run, and the exit
 * code is then 1.
 */
using Tovrask.Desktop.Windowing;

namespace Tovrask.Tools.Screenshots;

/// <summary>Renders named views to PNG files.</summary>
public static class ScreenshotCommand
{
    public const string Usage = "screenshots [--out dir] [--size WxH] [--quality low|medium|high] [view...]";

    public static int Run(CommandLine line)
    {
        var folder = line.Option("--out") ?? Path.Combine("artifacts", "screenshots");
        var (width, height) = ParseSize(line.Option("--size") ?? "1280x720");
        var quality = ParseQuality(line.Option("--quality") ?? "high");
        var views = line.Choose(View.All, view => view.Name);

        Directory.CreateDirectory(folder);
        using var window = new GameWindow(width, height, looksBest: true);
        var failures = 0;
        foreach (var view in views)
        {
            var path = Path.Combine(folder, $"{view.Name}.png");
            try
            {
                Shoot(view, window, quality, path);
                Console.WriteLine(path);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{view.Name} failed: {exception}");
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static void Shoot(View view, GameWindow window, int quality, string path)
    {
        using var game = view.Play(window.Size);
        QualitySettings.Level = quality;
        // Attached only after the script has played, so that the step below draws the frame that
        // is saved.
        game.Draw = () => window.Draw(game.App);
        game.Step();
        window.SavePicture(path);
    }

    /// <summary>
    /// Needs exactly two positive whole numbers around a lower-case x, so 0x720 and 1280X720 are
    /// refused.
    /// </summary>
    private static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var across, var up] && int.TryParse(across, out var width) && int.TryParse(up, out var height) && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException($"'{text}' is not a size like 1280x720.");

    /// <summary>
    /// The position in the list is the quality level, from 0 for low to 2 for high; IndexOf gives
    /// -1 for any other word.
    /// </summary>
    private static int ParseQuality(string text) => Array.IndexOf(["low", "medium", "high"], text.ToLowerInvariant()) is var level and >= 0
        ? level
        : throw new UsageException($"'{text}' is not low, medium or high.");
}
