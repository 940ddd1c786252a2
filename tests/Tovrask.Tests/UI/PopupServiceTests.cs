/*
 * Drives PopupService inside a running game, from opening through replacement to closing. xUnit
 * builds a new instance of the class for each test case, so _game starts fresh and Dispose ends
 * it. Popups are made through Open, which first puts a template for the wanted class under
 * ConfirmAction and then asks the service for that class, so the one popup type can stand for
 * Offer, Notice or Question.
 */
using Tovrask.Core.Scenes;
using Tovrask.Tools.Driving;
using Tovrask.UI.Buttons;
using Tovrask.UI.Popups;

namespace Tovrask.Tests.UI;

public sealed class PopupServiceTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    private PopupService Popups => _game.Resolve<PopupService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(500, 500, 1)]
    [InlineData(1500, 1000, 2)]
    public void APopupCoversThoseOfItsOwnPriorityAndBelow(int asked, int priority, int place)
    {
        // Offer sits at 600 and Notice at 500. Asking for -5 gives priority 0 and place 0, under
        // both; 500 ties with Notice and goes above it, at 1; 1500 is cut to 1000 and lands on
        // top, at 2.
        Open<Offer>(600);
        Open<Notice>(500);

        var popup = Open<Question>(asked);

        Assert.Equal((priority, place), (popup.Priority, popup.Owner.SiblingIndex));
    }

    [Fact]
    public void TheCloseButtonDestroysThePopupAndTellsItsRequester()
    {
        var closings = 0;
        Open<Notice>().OnClosed += () => closings++;
        // Listening starts after the popup is open, so the single message counted below belongs to
        // the closing.
        var cursorMessages = _game.Overhear<AdjustCursorVisibilityEvent>();

        _game.Click("Notice/Dismiss");

        Assert.Equal((1, 0, 1), (closings, Popups.PopupsCount, cursorMessages.Count));
        Assert.Empty(Popups.PopupAnchor.Children);
    }

    [Fact]
    public void AReplacedPopupDoesNotTakeItsSuccessorsRecordWithIt()
    {
        var (first, second) = (Open<Notice>(), Open<Notice>());
        // The first popup goes away by the end of this step. Its teardown must leave alone the
        // record under Notice, which by then points at the second.
        _game.Step();

        Assert.False(first.IsAlive);
        Assert.True(Popups.TryGetExistingPopup<Notice>(out var found));
        Assert.Same(second, found);

        Popups.CloseAllPopups<Notice>();
        _game.Step();
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void AKindWithoutATemplateIsAnErrorAndOpensNothing()
    {
        _game.ExpectError("not found in PopupsDatabase");

        Assert.Null(Popups.GetPopup<Notice>(PopupType.ConfirmAction));
        Assert.Equal(1, _game.CountLogged("Popup prefab for type ConfirmAction not found in PopupsDatabase."));
    }

    private T Open<T>(int priority = 500) where T : BasePopup, new()
    {
        // Overwrites the template on every call, so it has to run just before GetPopup. The root
        // is named after T, which is what makes a path such as "Notice/Dismiss" work.
        _game.Resolve<PopupsDatabase>().PopupPrefabs[PopupType.ConfirmAction] = () =>
        {
            var root = new SceneObject(typeof(T).Name).Add(UiRect.Stretched()).Owner;
            var dismiss = root.AddChild("Dismiss", new UiRect()).Add(new Button()).Owner.Add(new BaseButton());
            // The null is an empty slot in the button list; the popup has to get past it and still
            // react to the real button.
            return root.Add(new T { CloseButtons = [null, dismiss] }).Owner;
        };
        return Popups.GetPopup<T>(PopupType.ConfirmAction, priority)!;
    }

    private sealed class Notice : BasePopup;

    private sealed class Offer : BasePopup;

    private sealed class Question : BasePopup;
}
