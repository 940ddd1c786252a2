using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Boosts;

namespace Tovrask.Content.Zones;

/// <summary>The switch of the automatic attack, and under it the running boost.</summary>
public static class AttackHud
{
    public static void AddTo(Hud hud)
    {
        var button = hud.AutoAttack.AddTileButton("AutoAttack", Palette.Slate, "Auto", Icon.Gloves);
        var background = button.Get<Image>();
        button.With(new AutoAttackController
        {
            AutoAttackButton = button,
            AutoAttackBackground = background,
            AutoAttackActive = Frames.Button(Palette.Green),
            AutoAttackDeactive = background.Sprite!,
        });

        var boost = hud.Boost.AddCurrency("BoostTimer", Icon.Potion, "");
        var group = boost.Owner.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        boost.With(new BoostSystem { ModificatorTimeText = boost.Amount, ModificatorImage = boost.Icon, Group = group })
            .With(new PotionModel { DefaultPotionSprite = Icon.Potion });
    }
}
