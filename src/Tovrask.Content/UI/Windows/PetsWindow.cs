/*
 * Builds the pet window along with the parts that must outlive its closing. AddTo makes the frame,
 * then a PetInventoryModel that owns the bag, the equipped row and the followers, then the info
 * panel that works on that model, and last the hatch. Model, info panel and slide animation share
 * one object outside the window's root, while the root holds only the view that opens and closes.
 * Slots come from the Slot method, which the model receives as its template.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Pets;
using Tovrask.Content.Zones;
using Tovrask.Progression.Pets;
using Tovrask.UI.Buttons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The pet inventory, with the hatch that fills it and the followers that it sends out.</summary>
public static class PetsWindow
{
    private const float SlotWidth = 126;
    private const float SlotHeight = 160;
    /// <summary>
    /// Used in the bag and in both rows of the well. The two rows must have the same spacing, or
    /// equipped pets would not cover their places.
    /// </summary>
    private const float SlotSpacing = 10;
    private const float RowHeight = 184;
    private const float InfoWidth = 400;
    private const float InfoHeight = 644;

    public static Color Color => Palette.Teal;

    public static WindowBase AddTo(Hud hud, Button openButton)
    {
        var frame = Dialog.Window(hud, "PetsWindow", "Pets", Icon.Pets, Color);
        var pets = frame.Body.AddGroup("Pets");
        // Starts with no width, so the mask hides the whole card. The card keeps its full width
        // and is uncovered as this widens.
        var info = frame.Body.Add("PetInfo", new RectMask()).Around(Anchor.Right, 0, 0, 0, InfoHeight).Rect;

        // Off the window's root, which is switched off while it is closed.
        var inventory = hud.Windows.AddGroup("PetInventory").Owner;
        // The followers go on the parent of the canvas, not on the canvas, as they belong to the
        // world and not to the HUD.
        var model = inventory.Add(BuildModel(frame, pets, Followers.AddTo(hud.Canvas.Owner.Parent!)));
        // Comes after the model, which it takes as an argument.
        inventory.Add(BuildInfoPanel(model, pets, info));
        // The panel is placed by its centre, so it moves left by half its width, 200, while it
        // grows to 400, which keeps its right edge still. The pets give way by 414, the panel's
        // width and a gap of 14.
        inventory.Add(new PetInventoryAnimationInfo
        {
            PetCanvas = pets,
            InfoCanvas = info,
            AnimationLenght = 0.25f,
            StartInfoCanvasSize = new Vector2(0, InfoHeight),
            TargetInfoCanvasSize = new Vector2(InfoWidth, InfoHeight),
            TargetInfoCanvasPosition = new Vector2(-InfoWidth / 2, 0),
            StartRightValue = 0,
            TargetRightValue = InfoWidth + 14,
        });

        Hatch.AddTo(hud.Overlays, StatsHud.AddFlights(hud, openButton.Owner, Icon.Pets, size: 1.6f));
        return frame.Root.Owner.Add(new PetsInventoryView { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }

    private static PetInventoryModel BuildModel(Dialog frame, UiRect pets, PetViewsController followers)
    {
        // Leaves 196 free at the top: the equipped well's height of 184 and a gap of 12.
        var bag = pets.AddScrollGrid("Bag", SlotWidth, SlotHeight, SlotSpacing).Fill(0, 0, 0, RowHeight + 12);
        var hint = bag.AddText("", 36).Named("EmptyHint").Fill(30);

        // Wide enough for three slots: 3 * 126 + 2 * 10 + 28 = 426. The 28 is the margin of 14 on
        // either side that the equipped row keeps as well.
        var well = pets.AddWell("EquippedWell").At(Anchor.TopLeft, 0, 0, 3 * SlotWidth + 2 * SlotSpacing + 28, RowHeight);
        var places = well.AddRow("Places", SlotSpacing);
        // The upper bound is included, so there is one place more than EquipSlotsCached: a value
        // of 2 gives three places, which is what the well has room for.
        for (var i = 0; i <= PetInventoryModel.EquipSlotsCached; i++)
        {
            places.AddImage("Place", Frames.Rounded, Palette.Slate with { A = 0.4f }).Sized(SlotWidth, SlotHeight)
                .AddIcon(Icon.Pets, Color.White with { A = 0.35f }).Fill(24);
        }

        // Over the empty places, which it covers as it fills.
        var equipped = well.AddRow("Equipped", SlotSpacing, Anchor.Left).Fill(14, 0, 14, 0).Owner;
        // Sits on the bag and not on the hint, because it switches the hint off and must keep
        // running to switch it on again.
        bag.With(new EmptyListHint { List = bag.Content.Owner, Equipped = equipped, Hint = hint });

        // The title's parent, so the two counters stand beside the title and take no room from the
        // body.
        var bar = frame.Title.Rect.Parent!;
        return new PetInventoryModel
        {
            PetViewsController = followers,
            SlotTemplate = Slot,
            BagContent = bag.Content.Owner,
            EquipContent = equipped,
            PetsCountLabel = bar.AddCurrency("EquippedCount", Icon.Check).At(Anchor.Left, 190, 6, 230, 80).Amount,
            PetsModifierLabel = bar.AddCurrency("PetMultiplier", Icon.Power).At(Anchor.Right, -150, 6, 260, 80).Amount,
        };
    }

    private static PetInventoryInfoPanel BuildInfoPanel(PetInventoryModel model, UiRect pets, UiRect info)
    {
        var card = info.AddCard("Card", Palette.Sky).At(Anchor.Left, 0, 0, InfoWidth, InfoHeight);
        card.AddRays(Color.White with { A = 0.6f }).Around(Anchor.Top, 0, -186, 330, 330);
        var equip = card.AddButton("Equip", Palette.Green, "Equip").At(Anchor.BottomLeft, 20, 18, 262, 90);
        var craft = card.AddButton("Craft", Palette.Purple, "", Icon.Craft).At(Anchor.Bottom, 0, 112, 360, 90);
        // Made without a caption and given one here, so that the text can be squeezed into 27% to
        // 62% of the button. CraftCount takes 64% to 95%, and the two would overlap if either
        // grew.
        craft.Caption.Span(0.27f, 0.35f, 0.62f, 0.77f).Text = "Craft";
        var close = card.AddCloseButton().Named("CloseInfo").Around(Anchor.TopRight, -46, -48, 60, 64);
        return new PetInventoryInfoPanel
        {
            PetInventoryModel = model,
            TitleImage = card.AddIcon(null).Named("Portrait").Around(Anchor.Top, 0, -194, 224, 224),
            NameLabel = card.AddLabel("", 52).Named("Name").Across(Anchor.Top, -16, 62, margin: 80),
            LevelLabel = card.AddPill("Level").At(Anchor.Top, 0, -296, 190, 46).AddLabel("", 28).Fill(12, 4, 12, 4),
            BoostLabel = card.AddLabel("", 44, Palette.Gold).Named("Boost").Across(Anchor.Top, -344, 54, margin: 20),
            CraftTargetLabel = card.AddLabel("", 28).Named("CraftTarget").Across(Anchor.Bottom, 204, 38, margin: 20),
            CraftCountLabel = craft.AddLabel("", 38, Palette.Gold).Named("CraftCount").Span(0.64f, 0.35f, 0.95f, 0.77f),
            EquipButton = equip,
            EquipButtonImage = equip.Get<Image>(),
            EquipButtonTitle = equip.Caption,
            ActiveSprite = Frames.Button(Palette.Green),
            InactiveSprite = Frames.Button(Palette.Orange),
            CraftButton = craft,
            DeleteButton = card.AddIconButton("Delete", Palette.Red, Icon.Trash).At(Anchor.BottomRight, -20, 18, 90, 90),
            ClosePetInfoPanel = close,
            EquipTopButton = pets.AddButton("EquipBest", Palette.Green, "Equip best", Icon.Star).At(Anchor.TopRight, 0, 0, 284, 86),
            CraftAllButton = pets.AddButton("CraftAll", Palette.Purple, "Craft all", Icon.Craft).At(Anchor.TopRight, 0, -88, 284, 86),
        };
    }

    /// <summary>As few objects as will do: there may be hundreds of these.</summary>
    private static SceneObject Slot()
    {
        // Background, button and slot component all go on this one object; only the picture and
        // the two labels are added beneath it.
        var slot = Widgets.Root("PetSlot").Sized(SlotWidth, SlotHeight);
        slot.Owner.Add(new PetInventorySlot
        {
            ActiveSprite = Frames.Card(Palette.Green),
            InactiveSprite = Frames.Card(Palette.Sky),
            Background = slot.Owner.Add(new Image()),
            SlotButton = slot.Owner.Add(new Button()).With(new BaseButton()),
            Icon = slot.AddIcon(null).At(Anchor.Top, 0, -26, 100, 100),

            // One line under the picture: a long name shrinks rather than wrapping over the pet.
            Title = slot.AddLabel("", 22).Across(Anchor.Bottom, 6, 30, margin: 7),
            Modifier = slot.AddLabel("", 28, Palette.Gold, Anchor.Right).At(Anchor.TopRight, -10, -4, 100, 30),
        });
        return slot.Owner;
    }

    /// <summary>Says why the bag is empty: no pet has been found yet, or every pet is out following the player.</summary>
    private sealed class EmptyListHint : Component
    {
        /// <summary>
        /// Both texts name the number three outright, so they must be edited by hand if crafting
        /// ever takes another number of pets.
        /// </summary>
        private const string NoPets = "Hatch eggs at the stands to find pets.\nThree of a kind make a stronger one!";
        private const string AllOut = "All your pets are out with you.\nHatch more: three of a kind make a stronger one!";

        public required SceneObject List { get; init; }
        public required SceneObject Equipped { get; init; }
        public required Label Hint { get; init; }

        protected override void OnLateFrame()
        {
            // Checked in every late frame, after the frame's ordinary updates, so no code that
            // moves pets has to report to the hint.
            Hint.Owner.SetActive(List.Children.Count == 0);
            // With 0 in the bag and 2 equipped this gives AllOut, with 0 and 0 NoPets. With pets
            // in the bag the text is set too, but stays hidden.
            Hint.Text = Equipped.Children.Count == 0 ? NoPets : AllOut;
        }
    }
}
