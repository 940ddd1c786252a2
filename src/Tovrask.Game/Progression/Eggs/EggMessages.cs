using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Eggs;

public sealed class ClickedOnEggEvent
{
    public required ZoneConfig ZoneConfig { get; set; }
    public bool IsPremium { get; set; }
}

public sealed class OpenEggEvent
{
    public required PetConfig AddedPets { get; set; }
}

public sealed class OpenEggsEvent;

public sealed class DisplayEggsOpenerScreenEvent
{
    public List<PetConfig>? Pets { get; set; }
}

public sealed class BuyEggsRequestEvent
{
    public int EggsNumber { get; set; }
    public Action<bool>? ResultResponse { get; set; }
}

public sealed class EggToBuyChosenEvent;

public sealed class DisplayBuyEggsNumberPopupEvent
{
    public int OneEggCost { get; set; }
    public int MaxEggsCost { get; set; }
    public int PlayerMoneyAccount { get; set; }
    public int MaxEggsNumber { get; set; }
}

public sealed class BuyEggsNumberPopupStatusChangedEvent
{
    public bool IsShown { get; set; }
}
