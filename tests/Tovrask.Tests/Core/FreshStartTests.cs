/*
 * Guards the isolation between games that share a process. One test keeps weak references to a
 * visited game's parts and expects the collector to have cleared them, the other plays the same
 * two seconds twice and compares the results.
 */
using System.Runtime.CompilerServices;
using Tovrask.Content;

namespace Tovrask.Tests.Core;

/// <summary>Many games run in one process, and none may learn of the one before.</summary>
public sealed class FreshStartTests
{
    [Fact]
    public void Nothing_static_holds_on_to_a_game_that_has_quit()
    {
        var remains = VisitEveryScene();
        GC.Collect();

        Assert.Empty(remains.Select(remain => remain.Target?.ToString()).OfType<string>().Take(10));
    }

    [Fact]
    public void Two_starts_with_one_seed_play_out_alike()
    {
        Assert.Equal(Play(), Play());

        static string[] Play()
        {
            using var game = TestGame.Start();
            game.Hold(Key.W, 2);
            // The random value is drawn after the play, so a run that used up more or fewer draws
            // differs here even if its objects match.
            return [game.SaveTextOnDisk, $"{Chance.Value}", .. Scene.AllObjects().Select(thing => $"{thing.Name} {thing.IsActive} {thing.Position}")];
        }
    }

    /// <summary>
    /// Inlined, its locals could live on in the caller's frame and keep the game reachable during
    /// the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> VisitEveryScene()
    {
        using var game = TestGame.Start();
        List<WeakReference> remains = [new(game.App), new(game.Save)];
        foreach (var scene in TovraskGame.Definition.Scenes.Skip(1))
        {
            game.GoTo(scene.Name);
            game.Wait(0.2);
            remains.AddRange(Scene.AllObjects().SelectMany(thing => thing.Components).Select(component => new WeakReference(component)));
        }

        return remains;
    }
}
