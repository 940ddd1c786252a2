namespace Tovrask.Engine.Core;

/// <summary>The game's one source of randomness. The same seed gives the same run.</summary>
public static class Chance
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => App.Current.Random.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var (height, angle) = (Range(-1f, 1f), Range(0f, MathF.Tau));
            var radius = MathF.Sqrt(1 - height * height);
            return new Vector3(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));
        }
    }

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : App.Current.Random.Next(min, maxExclusive);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> options) => options[Range(0, options.Count)];
}
