/*
 * While its object is active, answers a SpawnUICoinsEvent with a routine that makes 5, 10 or 15
 * coins under that object, SpawnDelay seconds apart. The routines share no state, so two events
 * close together run side by side.
 */
namespace Tovrask.UI.Animations;

/// <summary>Scatters coin icons over the middle of its rectangle, one by one. What they do next is up to their template.</summary>
public sealed class UICoinSpawner : UiComponent
{
    [Inject] private readonly ISubscriber<SpawnUICoinsEvent> _spawnUICoinsSubscriber = null!;

    public required Template CoinPrefab { get; init; }
    public float SpawnDelay { get; init; } = 0.1f;

    public static int GetCoinsAmount(CoinsAmount amount) => amount switch
    {
        CoinsAmount.Low => 5,
        CoinsAmount.Moderate => 10,
        CoinsAmount.High => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(amount)),
    };

    public static float GetRandomArea(float extent) => Chance.Range(-extent / 2, extent / 2);

    public void SpawnUICoins(SpawnUICoinsEvent message)
    {
        if (Owner.IsActive)
            StartRoutine(Spawn(message.CoinsAmount));
    }

    protected override void OnStart() => Listen(_spawnUICoinsSubscriber, SpawnUICoins);

    private IEnumerator<Wait> Spawn(CoinsAmount amount)
    {
        // Half the rectangle, which GetRandomArea then spreads evenly about the centre: a width of
        // 400 gives an area of 200 and offsets from -100 to 100.
        var area = Rect.Size / 2;
        for (var left = GetCoinsAmount(amount); left > 0; left--)
        {
            CoinPrefab.Instantiate(Owner).Get<UiRect>().AnchoredPosition = new Vector2(GetRandomArea(area.X), GetRandomArea(area.Y));
            yield return Wait.Seconds(SpawnDelay);
        }
    }
}
