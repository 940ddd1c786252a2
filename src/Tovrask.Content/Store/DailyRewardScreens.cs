/*
 * Builds the scene objects of the daily reward and wires them to their components; the rules of
 * claiming and waiting are left to DailyRewardController, DailyRewardPopup and DailyRewardCard.
 * AddTo puts the entry in the menu and the controller in the scene, Config reads the rewards from
 * their table, and Popup lays out the window with an empty row for the days. Day and SpecialDay
 * are two sizes of one card.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Tables;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Store.DailyRewards;
using Tovrask.UI.Buttons;

namespace Tovrask.Content.Store;

/// <summary>The main menu's daily reward: its button, its popup and the day cards.</summary>
[ReadsTable("DailyRewardCards", typeof(List<DailyRewardDayConfig>))]
public static class DailyRewardScreens
{
    private const string Title = "Daily reward";
    private const float CardHeight = 340;
    private const int IconsOnCard = 2;

    /// <summary>
    /// The check returns null for a good row and a message for a bad one, so a day with an amount
    /// of zero or less is reported.
    /// </summary>
    public static DailyRewardData Config() => new()
    {
        RandomRewardConfigs = Table.Rows<DailyRewardDayConfig>("DailyRewardCards", day => day.Amount > 0 ? null : "The day gives nothing."),
    };

    /// <summary>
    /// The controller sits on its own child of the scene, not on the button, and the button is
    /// handed a reference to it.
    /// </summary>
    public static void AddTo(MainMenu menu, SceneObject scene)
    {
        var button = menu.AddEntry("DailyReward", "Daily", Icon.Daily, Palette.Pink);
        var controller = scene.AddChild("DailyReward").Add(new DailyRewardController());
        button.With(new DailyRewardButton { Controller = controller, Badge = button.AddBadge().Owner });
    }

    public static SceneObject Popup()
    {
        var dialog = Dialog.Popup("DailyRewardPopup", Title, Icon.Daily, Palette.Pink, 1780, 780);
        // A button that cannot be seen, with alpha 0 and no feedback. Sibling index 0 puts it
        // behind the dialog, so it does not cover the dialog's own buttons.
        var background = dialog.Root.AddBareButton("Background", null);
        (background.Get<Image>().Color, background.ShowsFeedback, background.Owner.SiblingIndex) = (Color.White with { A = 0 }, false, 0);

        // Both groups fill the same footer, one for a reward that is ready and one for the
        // countdown. The popup gets them as WhileAvailable and WhileWaiting.
        var footer = dialog.Body.AddGroup("Footer").Across(Anchor.Bottom, 0, 180);
        var available = footer.AddGroup("Available").With(new CanvasGroup());
        available.AddText(Localization.Get("DailyRewards/RewardAvailable"), 36).Across(Anchor.Top, 0, 50);
        var doubled = available.AddButton("Double", Palette.Orange, "", Icon.Video).At(Anchor.Bottom, 0, 0, 440, 120);

        var waiting = footer.AddGroup("Waiting");
        waiting.AddText("Your next reward comes in", 36).Across(Anchor.Top, 0, 50);
        var timer = waiting.AddCurrency("Timer", Icon.Timer).At(Anchor.Bottom, 0, 0, 400, 120);

        // The week is inset by 192: the footer's 180 and a gap of 12. Controls needs the
        // CanvasGroup that was added to the available group above.
        var popup = new DailyRewardPopup
        {
            RewardsContainer = dialog.Body.AddWell("Week").Fill(0, 192, 0, 0).AddRow("Days", spacing: 16).Owner,
            DoubleRewardButton = doubled.Base,
            DoubleRewardButtonText = doubled.Caption,
            TimerText = timer.Amount,
            RaycastBackground = background.Base,
            WhileAvailable = available.Owner,
            WhileWaiting = waiting.Owner,
            Controls = available.Get<CanvasGroup>(),
        };
        // The close button takes the same way out as a click on the background.
        dialog.Close.Base.OnClick += popup.OnBackgroundClicked;
        return dialog.Root.With(popup).Owner;
    }

    public static SceneObject Day() => Card(Palette.Sky, 208, Icon.ShopCoin);

    public static SceneObject SpecialDay() => Card(Palette.Purple, 320, Icon.CoinHeap);

    /// <summary>
    /// Later children lie over earlier ones, so the gold highlight goes in first and the claimed
    /// shade only after the icons and texts that it has to cover.
    /// </summary>
    private static SceneObject Card(Color color, float width, Sprite coin)
    {
        var card = Widgets.Root("Day").Sized(width, CardHeight).With(new Image { Sprite = Frames.Card(color) })
            .With(new Button()).With(new BaseButton());
        var due = card.AddCard("Due", Palette.Gold);
        due.AddRays(Color.White).Sized(200, 200);
        due.AddBadge();

        // The negative spacing makes the icons overlap. Their size is the card's width less 44, at
        // most 200: 164 on a common day and 200 on a special one.
        var icons = card.AddRow("Icons", spacing: -90);
        var day = card.AddLabel("", 40).Named("DayNumber").Across(Anchor.Top, -14, 52, margin: 14);
        var amount = card.AddPill("Reward").Across(Anchor.Bottom, 14, 62, margin: 14).AddLabel("", 40).Fill(10, 6, 10, 6);
        var claimed = card.AddImage("Claimed", Frames.Rounded, Palette.Shade).Fill(4);
        claimed.AddIcon(Icon.Check).Sized(140, 140);
        return card.With(new DailyRewardCard
        {
            RewardIcons = [.. Enumerable.Range(0, IconsOnCard).Select(_ => AddRewardIcon(icons, MathF.Min(width - 44, 200)))],
            RewardAmountText = amount,
            DayText = day,
            CoinSprite = coin,
            ClaimedOverlay = claimed.Owner,
            AvailableIndicator = due.Owner,
            LockedOverlay = card.AddIcon(Icon.Lock).Named("Locked").Around(Anchor.BottomRight, -36, 104, 56, 56).Owner,
            UseLockedOverlay = true,
        }).Owner;
    }

    /// <summary>
    /// The image starts without a sprite, and the script holds it so that the reward's picture can
    /// be set later.
    /// </summary>
    private static RewardIconScript AddRewardIcon(UiRect row, float size)
    {
        var image = row.AddIcon(null).Sized(size, size);
        return image.Owner.Add(new RewardIconScript { IconImage = image });
    }
}
