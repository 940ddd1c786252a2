using Tovrask.Core.Quality;

namespace Tovrask.UI.Menu;

/// <summary>Lights a graphics button up while its level is in force, whether the player or the frame rate chose it.</summary>
public sealed class QualityMark : Component
{
    [Inject] private readonly GraphicsQualityService _quality = null!;

    public required ManualGraphicsQualityLevel Level { get; init; }
    public required Image Face { get; init; }
    public required Sprite ChosenSprite { get; init; }
    public required Sprite OtherSprite { get; init; }
    public required SceneObject Tick { get; init; }

    protected override void OnLateFrame()
    {
        var isChosen = _quality.GetCurrentGraphicsQuality() == Level;
        Face.Sprite = isChosen ? ChosenSprite : OtherSprite;
        Tick.SetActive(isChosen);
    }
}
