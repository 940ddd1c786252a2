namespace Tovrask.Engine.Tweens;

/// <summary>Advances the running tweens, in the order in which they were made.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> _tweens = [];

    /// <summary>The shake that holds each value.</summary>
    public Dictionary<(IMortal Target, string Channel), Tween> Wobbles { get; } = [];

    public void Add(Tween tween)
    {
        tween.IsListed = true;
        _tweens.Add(tween);
    }

    public void RunPhysicsStep() => Advance(isStep: true);

    public void RunFrame()
    {
        Advance(isStep: false);
        _tweens.RemoveAll(static tween => Leaves(tween));
    }

    public void ForEachOf(IMortal target, Action<Tween> action)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && !_tweens[i].IsNested)
                action(_tweens[i]);
        }
    }

    /// <summary>A killed tween leaves the list, and a restart puts it back.</summary>
    private static bool Leaves(Tween tween)
    {
        if (!tween.IsNested && !tween.WasKilled)
            return false;

        tween.IsListed = false;
        return true;
    }

    private void Advance(bool isStep)
    {
        // What a callback starts waits for the next pass.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsNested || isStep != (tween.Clock == TweenClock.PhysicsStep))
                continue;

            try
            {
                if (tween.IsActive)
                    tween.Advance(tween.Clock == TweenClock.RealTime ? Time.RealDelta : Time.Delta);
                else
                    tween.Kill();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, tween);
                Guard.Run(tween, static failed => failed.Kill());
            }
        }
    }
}
