using Tovrask.Gameplay;

namespace Tovrask.Progression.Eggs;

/// <summary>Who is at an egg stand, and whether its panel is up.</summary>
public sealed class EggShopState : Component
{
    public bool CanEggShopBlock { get; private set; }
    public bool EggShopUIOpen { get; private set; }
    public int PlayersInTrigger { get; private set; }

    public void EggShopUnlock() => CanEggShopBlock = false;

    public void SetEggShopState(bool isOpen) => EggShopUIOpen = isOpen;

    public void SetPlayerInTrigger(int count) => PlayersInTrigger = count;

    protected override void OnStart() => CanEggShopBlock = true;
}

/// <summary>An egg stand's trigger: turns the sign to whoever walks up, and keeps the panel open until a moment after they have left.</summary>
public sealed class EggShopTransformer : Component
{
    private const float LingerSeconds = 1;

    public required EggShopState EggShopState { get; init; }
    public required LocationEggView LocationEggView { get; init; }
    public CanvasGroup? StandCanvas { get; init; }
    public SceneObject? Marker { get; init; }
    public float RotateDuration { get; init; } = 0.5f;
    public float MoveDuration { get; init; } = 0.5f;

    /// <summary>The sign does not fade: the panel's own popup does.</summary>
    public float FadeDuration { get; init; } = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        EggShopState.SetPlayerInTrigger(EggShopState.PlayersInTrigger + 1);
        if (StandCanvas is not null && Marker is not null)
        {
            StandCanvas.Owner.TweenMove(Marker.Position, MoveDuration);
            StandCanvas.Owner.TweenRotate(Marker.Euler, RotateDuration);
        }

        if (EggShopState.PlayersInTrigger != 1)
            return;

        EggShopState.SetEggShopState(true);
        LocationEggView.ShowEggPopup(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        EggShopState.SetPlayerInTrigger(Math.Max(EggShopState.PlayersInTrigger - 1, 0));
        if (EggShopState.PlayersInTrigger == 0)
            After(LingerSeconds, CloseIfDeserted);
    }

    private void CloseIfDeserted()
    {
        if (EggShopState.PlayersInTrigger > 0)
            return;

        EggShopState.SetEggShopState(false);
        LocationEggView.HideEggPopup(true);
    }
}
