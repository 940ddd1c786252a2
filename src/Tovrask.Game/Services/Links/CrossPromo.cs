using Tovrask.Gameplay;

namespace Tovrask.Services.Links;

/// <summary>Opens another game's store page for a player who steps into its trigger.</summary>
public sealed class CrossPromo : Component
{
    private const string StorePage = "market://details?id=";

    [Inject] private readonly IUrlOpener _urlOpener = null!;

    public string OtherGamePackage { get; init; } = "";

    public void OnButtonPromoOpen(string gamePackage) => _urlOpener.OpenUrl(StorePage + gamePackage);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Tags.Player && OtherGamePackage != "")
            OnButtonPromoOpen(OtherGamePackage);
    }
}
