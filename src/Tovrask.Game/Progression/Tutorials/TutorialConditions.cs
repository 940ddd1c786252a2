/*
 * Decides when a tutorial step is done. A caller asks IsConditionMet; RememberedCondition runs the
 * subclass's HoldsNow test, saves the key once it passes and answers from the save, so a result
 * survives later losses. Subclasses supply the test, the target number and a key, which must
 * differ between conditions and must not change, or completions already saved under it are no
 * longer found.
 */
using Tovrask.Core.Saves;
using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Tutorials;

/// <summary>What ends a step of the tutorial.</summary>
public interface ITutorialCondition
{
    /// <summary>The key under which its completion is saved.</summary>
    string ConditionName();

    bool IsConditionMet(object? context);

    /// <summary>The number that the panel counts up to.</summary>
    int ConditionTarget();
}

/// <summary>A condition that, once it has held, is noted in the save and holds for good.</summary>
public abstract class RememberedCondition(string key) : ITutorialCondition
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    protected PlayerData PlayerData => _dataLoader.PlayerData;

    public string ConditionName() => key;

    /// <summary>
    /// Answers from the save, not from the test: with 10 trophies required, a player who reaches 10
    /// and then spends 6 on a trail still passes.
    /// </summary>
    public virtual bool IsConditionMet(object? context)
    {
        if (HoldsNow(context))
            PlayerData.TutorialProgress.CompleteTutorial(key);

        return PlayerData.TutorialProgress.IsTutorialCompleted(key);
    }

    public abstract int ConditionTarget();

    protected abstract bool HoldsNow(object? context);
}

/// <summary>The character, who is the context, has come near a point.</summary>
public sealed class ToPortalCondition() : RememberedCondition(Key)
{
    public const string Key = "ToPortalCondition";

    public Vector3 RequiredPosition { get; init; }
    public int RequiredDistance { get; init; }

    public override int ConditionTarget() => RequiredDistance;

    /// <summary>
    /// HoldsNow casts the context, so anything but a SceneObject is turned away first. The answer
    /// is then false even when the key is already saved.
    /// </summary>
    public override bool IsConditionMet(object? context)
    {
        if (context is SceneObject)
            return base.IsConditionMet(context);

        Log.Error($"Invalid context provided. Expected Transform but received {context?.GetType().Name ?? "null"}");
        return false;
    }

    /// <summary>
    /// The boundary counts: at a distance of 5 with a RequiredDistance of 5 it holds.
    /// </summary>
    protected override bool HoldsNow(object? context) => Vector3.Distance(((SceneObject)context!).Position, RequiredPosition) <= RequiredDistance;
}

public sealed class PowerLevelCondition() : RememberedCondition("PowerLevelCondition")
{
    public int RequiredPowerLevel { get; init; }

    public override int ConditionTarget() => RequiredPowerLevel;

    protected override bool HoldsNow(object? context) => PlayerData.Skills.PlayerPower >= RequiredPowerLevel;
}

public abstract class TrophyCondition(string key) : RememberedCondition(key)
{
    public int RequiredTrophyesLevel { get; init; }

    public override int ConditionTarget() => RequiredTrophyesLevel;

    protected override bool HoldsNow(object? context) => PlayerData.Skills.PlayerTrophies >= RequiredTrophyesLevel;
}

public sealed class TrophyLevelCondition() : TrophyCondition("TrophyLevelCondition");

/// <summary>
/// Same test as TrophyLevelCondition but under its own key, so finishing one does not finish the
/// other.
/// </summary>
public sealed class NewStageCondition() : TrophyCondition("TrophyStageCondition");

/// <summary>Enough pets, or so many trophies that the player clearly gets on without them.</summary>
public sealed class BuyPetCondition() : TrophyCondition(Key)
{
    public const string Key = "BuyPetCondition";

    [Inject] private readonly InventorySaveManager _inventory = null!;

    public int RequiredPetsInInventory { get; init; }

    public override int ConditionTarget() => RequiredPetsInInventory;

    /// <summary>
    /// Either part suffices: with 3 pets or 50 trophies required, 1 pet and 50 trophies pass,
    /// though ConditionTarget still gives 3. A RequiredTrophyesLevel left at 0 passes for any
    /// balance from 0 up.
    /// </summary>
    protected override bool HoldsNow(object? context) => _inventory.InventoryPets.Count >= RequiredPetsInInventory || base.HoldsNow(context);
}

public sealed class GetFirstRewardCondition() : RememberedCondition("GetFirstRewardCondition")
{
    public int RequiredRewardCount { get; init; }

    public override int ConditionTarget() => RequiredRewardCount;

    protected override bool HoldsNow(object? context) => PlayerData.GetDayliRewardCount >= RequiredRewardCount;
}
