/*
 * Builds the currency panels and hands their labels to the components that write the amounts.
 * AddTo sets up the whole row and returns the two icon managers, which the zones pass on to bags
 * and trophy triggers. AddCoins and AddFlights can also be called alone, for a HUD that needs just
 * those parts.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Store;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Hud;

namespace Tovrask.Content.Zones;

/// <summary>Power, trophies, rebirths and coins along the top of the screen, and the icons that fly into the first two.</summary>
public sealed record StatsHud(PunchIconManager PowerIcons, PunchIconManager TrophyIcons)
{
    public static StatsHud AddTo(Hud hud)
    {
        var power = hud.Stats.AddCurrency("Power", Icon.Power);
        var trophies = hud.Stats.AddCurrency("Trophies", Icon.Trophy);
        var rebirths = hud.Stats.AddCurrency("Rebirths", Icon.Rebirth);
        hud.Stats.With(new StatsRedrawerModel { TextPower = power.Amount, TextThropies = trophies.Amount, TextRebirth = rebirths.Amount });
        AddCoins(hud);
        hud.Stats.AddShopCoins();
        return new StatsHud(AddFlights(hud, power.Owner, Icon.Power, size: 1), AddFlights(hud, trophies.Owner, Icon.Trophy, size: 1.7f));
    }

    /// <summary>The coin panel, and the counter that shows up at each pickup.</summary>
    public static void AddCoins(Hud hud)
    {
        var panel = hud.Stats.AddCurrency("Coins", Icon.Coin);
        panel.With(new PanelCoinsView { AmountLabel = panel.Amount });
        var counter = hud.CoinPickup.AddCurrency("PickedUpCoins", Icon.Coin);
        counter.With(new CanvasGroup { BlocksRaycasts = false }).With(new GameCoinsView { AmountLabel = counter.Amount });
    }

    /// <summary>
    /// The manager sits on the panel it aims at. Its template is a function, so each call builds a
    /// new icon; AddIcon returns the inner image, hence the step up to the parent to hand over the
    /// whole icon. The sprite is left null there and supplied through IconSprite.
    /// </summary>
    public static PunchIconManager AddFlights(Hud hud, SceneObject target, Sprite icon, float size) => target.Add(new PunchIconManager
    {
        IconTemplate = () => Widgets.Root("FlyingIcon").Sized(110, 110).AddIcon(null).Owner.Parent!,
        IconSprite = icon,
        IconSize = new Vector3(size),
        TargetPanel = target,
        CanvasRect = hud.Overlays.Owner,
        StartBounceEffect = new Vector3(1.16f),
    });
}
