/*
 * Counts pickups towards a gate and opens it when the count reaches the total. Each concrete gate
 * fixes its total and icon, and hooks PickupCollected to the static event of its kind of pickup.
 * CollectedPickups is the lasting count, and the progress bar is only a picture of it, rebuilt
 * whenever the stage's OnLoad fires while the gate is still short of its total.
 */
using Tovrask.Gameplay.Stages;

namespace Tovrask.Gameplay.Interactions;

public interface IPickup
{
    int TotalPickups { get; }
    int CollectedPickups { get; }

    void PickupCollected();
}

/// <summary>A gate that opens once enough pickups of one kind have been collected, wherever they lay.</summary>
public abstract class PickupGate(int total) : Component, IPickup
{
    public required StageLoadBase StageLoad { get; init; }
    public required PickupProgressBar PickupProgressBar { get; init; }
    public IReadOnlyList<InteractAnimation> Animations { get; init; } = [];
    public IReadOnlyList<InteractCollider> Colliders { get; init; } = [];

    public int TotalPickups => total;
    public int CollectedPickups { get; private set; }

    protected abstract Sprite Icon { get; }

    public void PickupCollected()
    {
        CollectedPickups++;
        PickupProgressBar.AddProgress();
        // Equality opens the gate just once: with a total of 3, the third pickup throws the
        // switches, while a fourth raises the count and returns here.
        if (CollectedPickups != total)
            return;

        Switches.Throw(Animations, Colliders);
        PickupProgressBar.Hide();
    }

    protected override void OnCreate()
    {
        StageLoad.OnLoad += ShowProgress;
        Lifetime.Add(() => StageLoad.OnLoad -= ShowProgress);
    }

    // Every fall brings the player back through the loader, and what they have collected stays collected.
    private void ShowProgress()
    {
        if (CollectedPickups >= total)
            return;

        PickupProgressBar.Owner.SetActive(true);
        PickupProgressBar.Initialize(total, Icon);
        // Initialize has just emptied the bar, so the count is replayed in single steps: with 2 of
        // 3 collected, the bar advances twice.
        for (var i = 0; i < CollectedPickups; i++)
            PickupProgressBar.AddProgress();
    }
}

public sealed class KeycardController() : PickupGate(total: 1)
{
    public required Sprite KeycardIcon { get; init; }
    public int TotalKeycardsToCollect { get; init; }

    protected override Sprite Icon => KeycardIcon;

    protected override void OnCreate()
    {
        // Without the base call this gate would not hear OnLoad, and so would not show its bar.
        base.OnCreate();
        KeycardPickup.KeycardPickUp += PickupCollected;
    }

    protected override void OnDestroy() => KeycardPickup.KeycardPickUp -= PickupCollected;
}

public sealed class MeatController() : PickupGate(total: 3)
{
    public required Sprite MeatIcon { get; init; }
    public int TotalMeatToCollect { get; init; }

    protected override Sprite Icon => MeatIcon;

    protected override void OnCreate()
    {
        base.OnCreate();
        MeatPickup.MeatPickedUp += PickupCollected;
    }

    protected override void OnDestroy() => MeatPickup.MeatPickedUp -= PickupCollected;
}
