/*
 * Furnishes the automatic attack and boost areas of the HUD it is given. Each widget is built
 * first, then its label, icon or image is handed to the gameplay component placed on it. Nothing
 * is kept here, so those components hold the references from then on.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Boosts;

namespace Tovrask.Content.Zones;

/// <summary>The switch of the automatic attack, and under it the running boosts.</summary>
public static class AttackHud
{
    public static void AddTo(Hud hud)
    {
        var button = hud.AutoAttack.AddTileButton("AutoAttack", Palette.Slate, "Auto", Icon.Gloves);
        var background = button.Get<Image>();
        // The slate sprite the button was built with becomes the look for off, and a green frame
        // the look for on.
        button.With(new AutoAttackController
        {
            AutoAttackButton = button,
            AutoAttackBackground = background,
            AutoAttackActive = Frames.Button(Palette.Green),
            AutoAttackDeactive = background.Sprite!,
        });

        var boost = hud.Boost.AddCurrency("BoostTimer", Icon.Potion, "").At(Anchor.Top, 0, 0, 270, 92);
        // Starts invisible and lets clicks through. BoostSystem gets this same group, through
        // which the panel can be shown.
        var group = boost.Owner.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        boost.With(new BoostSystem { ModificatorTimeText = boost.Amount, ModificatorImage = boost.Icon, Group = group })
            .With(new PotionModel { DefaultPotionSprite = Icon.Potion });

        var speed = hud.Boost.AddCurrency("SpeedTimer", Icon.FastPunch, "").At(Anchor.Bottom, 0, 0, 270, 92);
        speed.With(new SpeedBoost { TimeText = speed.Amount, Group = speed.Owner.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }) });
    }
}
