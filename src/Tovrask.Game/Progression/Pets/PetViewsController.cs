using Tovrask.Gameplay.Players;

namespace Tovrask.Progression.Pets;

/// <summary>Keeps the equipped pets, which multiply the power of every punch, and lines their followers up in arcs behind the player.</summary>
public sealed class PetViewsController : Component
{
    private const float PlacingDelay = 1;

    [Inject] private readonly ISubscriber<DequipPetsEvent> _dequips = null!;

    private readonly List<PetView> _allPetViews = [];
    private readonly List<PetConfig> _equipingPetDatas = [];
    private Vector3[] _petsFollowLocalPositions = [];

    public required Template PetViewPrefab { get; init; }

    /// <summary>Unless one is given, the player's model, which turns with them.</summary>
    public SceneObject PlayerTransform { get => field ??= Scene.Get<PlayerReference>().ModelAnchor; init; }

    public required float PetViewClosestRowDistance { get; init; }
    public required float PetViewRowsDelta { get; init; }

    /// <summary>The arc of a row, in half turns.</summary>
    public required float PetViewRowsSector { get; init; }

    public required int[] PetsInRows { get; init; }

    public PetConfig AddPetSlot(PetConfig pet)
    {
        var follower = PetViewPrefab.Instantiate(PlayerTransform.Position with { Y = Owner.Position.Y }, PlayerTransform.Rotation, Owner);
        follower.LocalScale = new Vector3(pet.PetSize);
        var view = follower.Get<PetView>();
        ForgetDestroyedViews();
        _allPetViews.Add(view);
        _equipingPetDatas.Add(pet);
        pet.CurrentPetObject = follower;
        view.Setup(PlayerTransform, pet);

        // The wait is the follower's own, so it ends with a follower that is removed meanwhile.
        view.After(PlacingDelay, () =>
        {
            UpdateFollowPositions();
            UpdatePetActions(view);
        });
        return pet;
    }

    /// <summary>The follower itself is the inventory's to destroy.</summary>
    public void RemovePet(DequipPetsEvent message)
    {
        _equipingPetDatas.Remove(message.Pets);
        ForgetDestroyedViews();
        UpdateFollowPositions();
        UpdateActivePetsActions();
    }

    /// <summary>The pets' multipliers add up. That of a single weak pet is rounded to a whole number.</summary>
    public float GetPetModifier() => _equipingPetDatas switch
    {
        [] => 1,
        [{ PetSkill.PowerModificator: < 2 and var weak }] => MathF.Round(weak),
        _ => _equipingPetDatas.Aggregate(0f, static (sum, pet) => sum + pet.PetSkill.PowerModificator),
    };

    /// <summary>Followers for whom the rows have no room get the player's own place.</summary>
    public void UpdateFollowPositions()
    {
        if (_allPetViews.Count == 0)
            return;

        _petsFollowLocalPositions = new Vector3[_allPetViews.Count];
        var placed = 0;
        for (var row = 0; row < PetsInRows.Length; row++)
        {
            var count = Math.Min(PetsInRows[row], _allPetViews.Count - placed);
            var radius = PetViewClosestRowDistance + PetViewRowsDelta * row;
            for (var i = 0; i < count; i++)
            {
                var fromBehind = PetViewRowsSector * MathF.PI / (count + 1) * ((count - 1) / 2f - i);
                _petsFollowLocalPositions[placed++] = new Vector3(MathF.Sin(fromBehind), 0, -MathF.Cos(fromBehind)) * radius;
            }
        }
    }

    public void UpdateActivePetsActions() => _allPetViews.ForEach(UpdatePetActions);

    public void UpdatePetActions(PetView view) => view.FollowPlayer(GetPetFollowPosition(view));

    public Vector3 GetPetFollowPosition(PetView view) => _petsFollowLocalPositions[_allPetViews.IndexOf(view)];

    protected override void OnCreate() => Listen(_dequips, RemovePet);

    protected override void OnDestroy() => _allPetViews.Clear();

    private void ForgetDestroyedViews() => _allPetViews.RemoveAll(view => !view.IsAlive);
}
