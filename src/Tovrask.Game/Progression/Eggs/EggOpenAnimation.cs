using Tovrask.Core.Audio;
using Tovrask.Gameplay.Hud;
using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Eggs;

/// <summary>
/// The hatch: an egg shakes until it is tapped, and its pet takes its place in the inventory. Eggs wait their turn. The
/// pets are in the save before their eggs are shown, so nothing here is lost when the game ends before the taps.
/// </summary>
public sealed class EggOpenAnimation : Component
{
    private const float PopInSeconds = 0.8f;
    private const float ShakeSeconds = 3;
    private const float ShakeDegrees = 15;
    private const float ShrinkSeconds = 0.5f;
    private const float RevealSeconds = 0.45f;

    /// <summary>Time to read the name of one pet before the next egg covers it.</summary>
    private const float SecondsBetweenEggs = 0.9f;

    [Inject] private readonly ISubscriber<OpenEggEvent> _hatches = null!;
    [Inject] private readonly IPublisher<AddPetsToInventoryEvent> _newPets = null!;
    [Inject] private readonly InventorySaveManager _inventorySaveManager = null!;

    /// <summary>The first is the pet in the egg on show.</summary>
    private readonly Queue<PetConfig> _waitingPets = [];
    private bool _canTap = true;

    public event Action<PetConfig>? EggShown;
    public event Action<PetConfig>? EggBroken;
    public event Action<PetConfig>? PetTaken;

    public required Image PetIcon { get; init; }
    public required Image EggIcon { get; init; }
    public required Button TapButton { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>None on a screen that has no inventory to fly to.</summary>
    public PunchIconManager? PunchIconManager { get; init; }

    public int WaitingCount => _waitingPets.Count;

    private SceneObject Egg => EggIcon.Owner;
    private SceneObject Pet => PetIcon.Owner;

    public void StartAnimation(OpenEggEvent message)
    {
        _waitingPets.Enqueue(message.AddedPets);
        if (_waitingPets.Count == 1)
            ShowEgg();
    }

    public void OnTapButtonClick()
    {
        if (!_canTap || !CanvasGroup.Interactable)
            return;

        _canTap = false;
        Egg.KillTweens();
        Egg.TweenScale(0, ShrinkSeconds).WithEase(Ease.InBack).OnComplete(RevealPet);
    }

    protected override void OnStart()
    {
        SetShown(false);
        Listen(_hatches, StartAnimation);
        TapButton.Clicked += OnTapButtonClick;
        Pet.SetActive(false);
    }

    /// <summary>The pets still in their eggs are in the save already, and the next scene's inventory has them.</summary>
    protected override void OnDestroy() => TapButton.Clicked -= OnTapButtonClick;

    private void ShowEgg()
    {
        SetShown(true);
        PetIcon.Sprite = _waitingPets.Peek().PetIcon;
        Egg.LocalScale = Vector3.Zero;
        Egg.TweenScale(1, PopInSeconds).WithEase(Ease.OutBack).OnComplete(() =>
            Egg.ShakeRotation(new Vector3(0, 0, ShakeDegrees), ShakeSeconds, fadesOut: false).Looping(LoopType.BackAndForth));
        EggShown?.Invoke(_waitingPets.Peek());
    }

    private void RevealPet()
    {
        Egg.SetActive(false);
        Pet.SetActive(true);
        Pet.LocalScale = Vector3.Zero;
        Pet.TweenScale(1, RevealSeconds).WithEase(Ease.OutBack).OnComplete(TakePet);
        AudioManager.PlaySound("EggHatch");
        EggBroken?.Invoke(_waitingPets.Peek());
    }

    private void TakePet()
    {
        var pet = _waitingPets.Dequeue();
        if (_waitingPets.Count > 0)
            After(SecondsBetweenEggs, ShowEgg);

        _inventorySaveManager.InOneSave(() => _newPets.Publish(new AddPetsToInventoryEvent { AddedPets = pet }));
        Egg.LocalRotation = Quaternion.Identity;
        Egg.SetActive(true);
        Pet.SetActive(false);
        SetShown(false);
        PunchIconManager?.SpawnIconAtPunch(Owner.Position, pet.PetIcon);
        PetTaken?.Invoke(pet);
    }

    private void SetShown(bool isShown)
    {
        CanvasGroup.Alpha = isShown ? 1 : 0;
        CanvasGroup.BlocksRaycasts = CanvasGroup.Interactable = isShown;
        _canTap = true;
    }
}
