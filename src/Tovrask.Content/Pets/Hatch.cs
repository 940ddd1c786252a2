/*
 * Builds two layers for opening an egg: a stage with beams, shards and a name plate, and then the
 * overlay with the tap button, driven by EggOpenAnimation. HatchShow sits on the stage and answers
 * three events of that animation: ShowEgg resets the stage and fades it in, Celebrate brings on
 * the plate and throws the shards, and Linger shows the pet's picture and fades the stage out. The
 * same objects serve one egg after another, so ShowEgg has to undo what the other two leave
 * behind.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Hud;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Pets;

namespace Tovrask.Content.Pets;

/// <summary>The hatch overlay, and the show that is put on around it.</summary>
public static class Hatch
{
    private const int ShardCount = 22;
    private const float PictureSize = 520;

    // The pet stands a little above the middle, so that a tall one's feet keep clear of its name.
    private const float PictureLift = 45;

    public static void AddTo(UiRect overlays, PunchIconManager? flights = null)
    {
        var stage = overlays.AddImage("HatchShow", null, Palette.Shade with { A = 0.78f });
        var rays = stage.AddGroup("Beams").Around(Anchor.Center, 0, PictureLift, 1300, 1300);
        rays.AddRays(Palette.Gold);
        rays.AddIcon(Frames.Glow, Palette.Cream).Sized(820, 820);
        // A point without size at the pet's centre. Shards are placed relative to it, so they fly
        // out from behind the pet; it must share PictureLift with the pictures.
        var burst = stage.AddGroup("Burst").Around(Anchor.Center, 0, PictureLift, 0, 0);
        // Just under the pet, and clear of the banner along the bottom edge.
        var plate = stage.AddGroup("NamePlate").Around(Anchor.Center, 0, -318, 900, 196);
        var boost = plate.AddCurrency("Multiplier", Icon.Power).At(Anchor.Bottom, 0, 0, 300, 90);

        var overlay = overlays.AddGroup("Hatch");
        var tap = overlay.Add("Egg", new Button { ShowsFeedback = false });
        var animation = overlay.Owner.Add(new EggOpenAnimation
        {
            TapButton = tap,
            EggIcon = tap.AddIcon(Icon.Egg).Named("Shell").Around(Anchor.Center, 0, PictureLift, PictureSize, PictureSize),
            PetIcon = tap.AddIcon(null).Named("Hatchling").Around(Anchor.Center, 0, PictureLift, PictureSize, PictureSize),
            CanvasGroup = overlay.Owner.Add(new CanvasGroup { Alpha = 0 }),
            PunchIconManager = flights,
        });
        // The stage starts transparent and lets taps through, so it can stay in the scene unseen
        // until the first egg is shown.
        stage.With(new HatchShow
        {
            Hatch = animation,
            Group = stage.Owner.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }),
            Rays = rays.Owner,
            Burst = burst,
            Hint = stage.AddLabel("Click to hatch!", 76).Named("Hint").Around(Anchor.Center, 0, -350, 900, 110).With(new Throbbing()).Owner,
            Plate = plate.Owner,
            Picture = stage.AddIcon(null).Named("NewPet").Around(Anchor.Center, 0, PictureLift, PictureSize, PictureSize),
            Name = plate.AddLabel("", 92).Named("PetName").Across(Anchor.Top, 0, 100),
            Multiplier = boost.Amount,
        });
    }

    /// <summary>Stays up a moment after the overlay has let go of the pointer, so that the player can take their new pet in.</summary>
    private sealed class HatchShow : Component
    {
        private const float LingerSeconds = 1.1f;
        private const float FadeSeconds = 0.25f;
        private const float BurstSeconds = 0.8f;

        public required EggOpenAnimation Hatch { get; init; }
        public required CanvasGroup Group { get; init; }
        public required SceneObject Rays { get; init; }
        public required UiRect Burst { get; init; }
        public required SceneObject Hint { get; init; }
        public required SceneObject Plate { get; init; }
        public required Image Picture { get; init; }
        public required Label Name { get; init; }
        public required Label Multiplier { get; init; }

        protected override void OnCreate()
        {
            Hatch.EggShown += ShowEgg;
            Hatch.EggBroken += Celebrate;
            Hatch.PetTaken += Linger;
        }

        private void ShowEgg(PetConfig pet)
        {
            Hatch.EggIcon.Sprite = EggTable.LookOf(pet).Icon;
            // Drops the delayed fade-out that Linger may have left pending. Without this, an egg
            // shown within that delay would lose its stage halfway through.
            Group.KillTweens();
            Group.TweenFade(1, FadeSeconds);
            Rays.TweenScale(0.6f, FadeSeconds);
            Hint.SetActive(true);
            Plate.SetActive(false);
            Picture.Hidden();
        }

        private void Celebrate(PetConfig pet)
        {
            (Name.Text, Multiplier.Text) = (pet.PetName, $"{pet.PetSkill.PowerModificator}x");
            Hint.SetActive(false);
            Plate.SetActive(true);
            // Starts from zero explicitly, because the plate is still at full scale from the egg
            // before.
            Plate.TweenScale(1, 0.35f).From(Vector3.Zero).WithEase(Ease.OutBack);
            Rays.TweenScale(1.25f, 0.35f).WithEase(Ease.OutBack);
            for (var i = 0; i < ShardCount; i++)
                Throw(i);
        }

        private void Throw(int index)
        {
            // Sizes and distances look random but follow from the index, so each burst is alike.
            // Sizes run from 60 to 124 in steps of 16: index 3 gives 21 % 5 = 1, so 76.
            var (isStar, size) = (index % 2 == 0, 60 + index * 7 % 5 * 16);
            var shard = Burst.AddIcon(isStar ? Icon.Star : Icon.Shell).Sized(size, size).Tilted(index * 67);
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / ShardCount);
            // Directions are spread evenly over the circle, about 16 degrees apart, and distances
            // run from 430 to 760. Index 1 gives 3 % 7 = 3, so 430 + 165 = 595.
            shard.Rect.TweenAnchoredPosition(new Vector2(cos, sin) * (430 + index * 3 % 7 * 55), BurstSeconds).WithEase(Ease.OutCubic);
            shard.Owner.TweenSpin(new Vector3(0, 0, isStar ? 200 : -260), BurstSeconds);
            shard.Owner.TweenScale(0, BurstSeconds).WithEase(Ease.InBack).OnComplete(() => shard.Owner.Destroy());
        }

        private void Linger(PetConfig pet)
        {
            // Takes over from the overlay's own pet icon, at the same place and size, so the pet
            // seems to stay put while the overlay goes.
            Picture.Sprite = pet.PetIcon;
            Picture.Owner.SetActive(true);

            // Between two eggs an eager tap must not land on the shop behind.
            Group.BlocksRaycasts = Hatch.WaitingCount > 0;
            // The stage is gone 1.35 s after the pet is taken: the delay and then the fade.
            // ShowEgg cuts this short when another egg follows.
            Group.TweenFade(0, FadeSeconds).WithDelay(LingerSeconds);
        }
    }
}
