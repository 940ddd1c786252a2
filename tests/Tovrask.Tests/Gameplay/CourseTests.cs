using Tovrask.Tools.Driving;
namespace Tovrask.Tests.Gameplay;
public sealed class CourseTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var game = TestGame.Start(scene: "ObbyCourse");
        for (var i = 0; i < 16; i++)
        {
            var s = game.SkipToStage(i); var t = Time.Seconds;
            var r = new CourseRunner(game);
            try { r.Run(i, i + 1); } catch (Exception e) { output.WriteLine(e.Message); }
            output.WriteLine($"{i} at {s.Owner.Position} falls {r.Falls} {Time.Seconds - t:0.0}s");
        }
        foreach (var l in game.Logged.Where(l => l.Message.Contains("runner"))) output.WriteLine(l.Message);
    }
}
