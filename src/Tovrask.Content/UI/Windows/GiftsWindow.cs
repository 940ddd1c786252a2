/*
 * Builds the window of free gifts, whose cells FreeGiftView makes by calling Cell. AddTo puts the
 * countdown to the next gift over the grid and passes on the menu button that opens the window, so
 * that button must exist first. Each cell carries a FreeGiftPrefab for the gift itself and a
 * PetFitting, which adjusts the cell once it starts if the gift is a pet.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Rewards;
using Tovrask.Progression.Gifts;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The gifts that playing time unlocks.</summary>
public static class GiftsWindow
{
    public static Color Color => Palette.Gold;

    public static WindowBase AddTo(Hud hud, Button openButton)
    {
        var frame = Dialog.Window(hud, "GiftsWindow", "Free Gifts", Icon.Gift, Color);
        frame.Body.AddText("Next gift", 40, Anchor.Right).Around(Anchor.Top, -200, -40, 300, 60);
        frame.Body.With(new FreeGiftView
        {
            TimeToUnlock = frame.Body.AddCurrency("NextGift", Icon.Timer, "").Around(Anchor.Top, 110, -40, 290, 84).Amount,
            GiftPrefab = Cell,
            GiftContent = frame.Body.AddGrid("Gifts", 366, 174, spacing: 14).Fill(0, 0, 0, 92).Owner,
            GiftRareSprites = [Frames.Card(Palette.Sky), Frames.Card(Palette.Purple), Frames.Card(Palette.Gold)],
            StartCollection = RewardTable.Frontier.ZoneGiftCollection,
        });
        // Gets the opening button and its picture too, since this animation window also works on
        // the menu button outside its own frame.
        return frame.Root.Owner.Add(new FreeGiftAnimationWindow
        {
            CloseButton = frame.Close,
            RootCanvasGroup = frame.Group,
            RootRectTransform = frame.Root,
            OpenButton = openButton,
            ButtonIcon = openButton.Picture.Rect,
        });
    }

    private static SceneObject Cell()
    {
        var cell = Widgets.Root("Gift");
        var card = cell.AddBareButton("Pick", null);
        card.AddPill("Pill").Around(Anchor.Right, -116, -38, 200, 60);
        // The green pill has the place and size of the plain one added before it, so showing this
        // group turns the pill green behind the time.
        var ready = card.AddGroup("Ready");
        ready.AddRays(Color.White).Around(Anchor.Left, 82, 0, 168, 168);
        ready.AddPill("Pill", Palette.Green).Around(Anchor.Right, -116, -38, 200, 60);
        ready.AddBadge();
        // Count and PetName have the same place and size. That works because a cell fills only one
        // of them: the count for ordinary gifts, the name for pets.
        return cell.With(new FreeGiftPrefab
        {
            Background = card.Get<Image>(),
            GiftIcon = card.AddIcon(null).Around(Anchor.Left, 82, 0, 120, 120),
            GiftCount = card.AddLabel("", 50).Named("Count").Around(Anchor.Right, -116, 32, 196, 60),
            GiftTime = card.AddLabel("", 36).Named("Time").Around(Anchor.Right, -116, -38, 176, 46),
            GiftButton = card,
            ReadyMark = ready.Owner,
            PickedMark = card.AddIcon(Icon.Check).Named("Picked").Around(Anchor.Left, 112, -38, 72, 72).Owner,
        }).With(new PetFitting { Name = card.AddLabel("", 40).Named("PetName").Around(Anchor.Right, -116, 32, 196, 60) }).Owner;
    }

    /// <summary>A cell blows a pet's picture up and leaves its count empty. Our portraits fill their square, and a name reads well there.</summary>
    private sealed class PetFitting : Component
    {
        /// <summary>
        /// The side as seen on screen, after the icon's own scale.
        /// </summary>
        private const float PortraitSize = 140;

        public required Label Name { get; init; }

        protected override void OnStart()
        {
            // Read at the start and not on creation, because the cell must have been given its
            // gift by then.
            var cell = Get<FreeGiftPrefab>();
            // Gifts without pet data stay as they are. Dividing by the scale cancels it: at a
            // scale of 1.4 the side is set to 100, which shows as 140.
            if (cell.GetGift().PetData is { } pet)
                (Name.Text, cell.GiftIcon.Rect.SizeDelta) = (pet.PetName, new Vector2(PortraitSize / cell.GiftIcon.Owner.LocalScale.X));
        }
    }
}
