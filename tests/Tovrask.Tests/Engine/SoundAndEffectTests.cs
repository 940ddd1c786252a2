/*
 * Checks sound clips by their samples and effects by the particles they show in a bare game that
 * is run frame by frame. Each test that needs a scene starts its own game and disposes of it at
 * the end. The effect tests spawn or play first, step two frames so that particles appear, and
 * then wait until they have played out. The last test measures memory instead, once everything it
 * set going has settled.
 */
using Tovrask.Content.Effects;
using Tovrask.Content.Sounds;

namespace Tovrask.Tests.Engine;

public sealed class SoundAndEffectTests
{
    [Fact]
    public void EveryClipIsAudibleUnclippedAndJoinsUpWithoutAClick() => Assert.All(Clips.All, clip =>
    {
        var samples = clip.GetSamples().ToArray();
        Assert.InRange(samples.Max(MathF.Abs), 0.5, 0.9);
        Assert.InRange(samples.Average(), -0.02, 0.02);
        // A looped clip goes straight from its last sample to its first, so a wider gap than this
        // would be heard as a click.
        Assert.InRange(samples[0] - samples[^1], -0.03, 0.03);
    });

    [Fact]
    public void EffectsThatPlayOnceShowSomethingOnLowQualityAndThenClearThemselvesAway()
    {
        using var game = BareStage.Start();
        QualitySettings.Level = 0;
        Template[] effects =
        [
            Effect.WallHit, Effect.BagHit, () => Effect.WallBurst(Color.White),
            Effect.LandingPuff, Effect.Confetti, Effect.Explosion, Effect.StarPop,
        ];
        var spawned = Array.ConvertAll(effects, effect => effect.Instantiate());
        // The cast gives the method a delegate type, so that Instantiate can be called on it.
        var dust = ((Template)Effect.FootstepDust).Instantiate();
        game.Step(2);
        // Low quality may thin a burst out but not empty it: a burst of 10 may show 1 to 6
        // particles here.
        Assert.All(Scene.FindAll<ParticleSystem>(), system => Assert.InRange(system.Count, 1, system.Style.Burst / 2 + 1));

        // Dust is kicked up again at the next step, so it only goes out.
        game.Wait(3);
        Assert.DoesNotContain(spawned, effect => effect.IsAlive);
        Assert.Equal((true, false), (dust.IsAlive, dust.IsActive));
    }

    [Fact]
    public void AnEffectFromThePoolPlaysAgainWhereItIsAskedForOnceTheLastHasPlayedOut()
    {
        using var game = BareStage.Start();
        var count = Scene.Root.Children.Count;
        EffectPool.Prepare(Effect.StarPop, count: 2);
        // Asking again for the same count must add nothing, because Prepare fills the pool up to a
        // number.
        EffectPool.Prepare(Effect.StarPop, count: 2);
        SceneObject[] prepared = [.. Scene.Root.Children.Skip(count)];
        Assert.Equal(2, prepared.Length);
        Assert.DoesNotContain(prepared, effect => effect.IsActive);

        var first = EffectPool.Play(Effect.StarPop, new Vector3(1, 2, 3), Quaternion.Identity);
        var overlapping = EffectPool.Play(Effect.StarPop, new Vector3(-4, 0, 0), Quaternion.Identity);
        // Compared as sets: the pool may hand its two objects out in either order, but not one of
        // them twice.
        Assert.Equal(prepared.ToHashSet(), new HashSet<SceneObject> { first, overlapping });
        Assert.Equal(count + 2, Scene.Root.Children.Count);
        game.Step(2);
        Assert.Equal(new Vector3(1, 2, 3), first.Position);
        Assert.All(first.FindAllInChildren<ParticleSystem>().Concat(overlapping.FindAllInChildren<ParticleSystem>()), system => Assert.True(system.Count > 0));

        game.Wait(3);
        Assert.True(first.IsAlive);
        Assert.False(first.IsActive || overlapping.IsActive);
        var again = EffectPool.Play(Effect.StarPop, new Vector3(5, 0, 5), Quaternion.Identity);
        game.Step(2);
        Assert.Contains(again, new[] { first, overlapping });
        // A reused effect also moves to the end of its siblings, as a newly added one would stand.
        Assert.Equal((new Vector3(5, 0, 5), Scene.Root.Children.Count - 1), (again.Position, again.SiblingIndex));
        Assert.All(again.FindAllInChildren<ParticleSystem>(), system => Assert.True(system.Count > 0));
    }

    [Fact]
    public void RunningEffectsTweensAndLoopsAllocateNothing()
    {
        using var game = BareStage.Start();
        var portal = Scene.Root.AddChild(Effect.PortalSwirl());
        portal.Add(new TrailRenderer());
        portal.Add(new AudioSource { Clip = Clips.BikePassive, Loop = true }).Play();
        portal.TweenSequence().Append(portal.TweenMove(Vector3.One, 0.2f)).Join(portal.TweenScale(2, 0.1f)).Looping(LoopType.BackAndForth);
        portal.Add(new Animator { Layers = [new() { States = [new("Bob", AnimationClip.Cycle(1, (pose, t) => pose.Move("Emitter", 0, t, 0)))] }] });
        // Whatever is allocated only once, on first use, is over before the count begins.
        game.Wait(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
            game.App.RunFrame(game.FrameSeconds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
