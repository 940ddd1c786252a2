namespace Tovrask.Progression.Pets;

/// <summary>Keeps the equipped pets, which multiply the power of every punch.</summary>
public sealed class PetViewsController : Component
{
    [Inject] private readonly ISubscriber<DequipPetsEvent> _dequips = null!;

    private readonly List<PetConfig> _equipingPetDatas = [];

    public void AddPetSlot(PetConfig pet) => _equipingPetDatas.Add(pet);

    /// <summary>The pets' multipliers add up. That of a single weak pet is rounded to a whole number.</summary>
    public float GetPetModifier() => _equipingPetDatas switch
    {
        [] => 1,
        [{ PetSkill.PowerModificator: < 2 and var weak }] => MathF.Round(weak),
        _ => _equipingPetDatas.Aggregate(0f, static (sum, pet) => sum + pet.PetSkill.PowerModificator),
    };

    protected override void OnCreate() => Listen(_dequips, message => _equipingPetDatas.Remove(message.Pets));
}
