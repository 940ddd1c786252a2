/*
 * Holds the rating popup's button and stars; RateUsManager subscribes to their clicks and decides
 * what follows, while a star itself only swaps its sprite when SetState is called.
 */
namespace Tovrask.UI.Popups;

public sealed class RateUsPopup : BasePopup
{
    public required Button RateButton { get; init; }
    public required RateUsStarButton[] Stars { get; init; }
}

public sealed class RateUsStarButton : Component
{
    public required int Index { get; init; }
    public required Button Button { get; init; }
    public required Image Image { get; init; }
    public required Sprite ActiveSprite { get; init; }
    public required Sprite NonactiveSprite { get; init; }

    public void SetState(bool isActive) => Image.Sprite = isActive ? ActiveSprite : NonactiveSprite;
}
