/*
 * Makes a popup that plays a short painted film above a button. Film holds one texture per frame,
 * each drawn by PaintFrame from its time as a fraction of the whole, and Build hands them to a
 * VideoPlayer that shows them on the picture. Both the close button and the large button are
 * listed as closing the popup. PaintFrame depends on time alone, so a frame can be painted without
 * the ones before it.
 */
using SkiaSharp;
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.UI.Popups;

namespace Tovrask.Content.UI.Popups;

/// <summary>The game's own trailer: a glove goes through a wall and finds a trophy.</summary>
public static class BrandPopup
{
    private const int FrameCount = 30;
    private const float Impact = 0.3f;
    private const float Floor = 232;

    private static readonly Texture[] Film =
        [.. Enumerable.Range(0, FrameCount).Select(frame => Painting.Texture(480, 270, canvas => PaintFrame(canvas, (float)frame / FrameCount)))];

    public static SceneObject Build()
    {
        var dialog = Dialog.Popup("BrandPopup", "Tovrask", Icon.Video, Palette.Orange, 920, 840);
        dialog.Body.AddPill("Screen").Around(Anchor.Top, 0, -262, 704, 410).Tilted(PomrelKrendoPopup.SlantDegrees);
        // Keeps the film's 16 to 9 shape when placed below: 672 by 378 is 480 by 270 times 1.4.
        var picture = dialog.Body.Add("Video", new Image { Material = new Material("Video") { Shading = Shading.Unlit } });
        var button = dialog.Body.AddButton("Go", Palette.Green, "Let's go!", Icon.Play).At(Anchor.Bottom, 0, 0, 400, 116);
        return dialog.Root.With(new PomrelKrendoPopup
        {
            CloseButtons = [dialog.Close.Base, button.Base],
            Texture = picture.Around(Anchor.Top, 0, -262, 672, 378),
            VideoPlayer = picture.Owner.Add(new VideoPlayer { Frames = Film, Target = picture }),
            VideoButton = button,
        }).Owner;
    }

    private static void PaintFrame(SKCanvas canvas, float time)
    {
        // Time since the blow, zero before it. The rays, the trophy and the bricks' flight are all
        // scaled by it, so until frame 9 the wall stands still and the prize has no size.
        var burst = Math.Max(time - Impact, 0);
        canvas.Clear(Palette.Sky.ToSkia());
        using var turf = new SKPaint { Color = Palette.Green.ToSkia() };
        canvas.DrawRect(0, Floor, 480, 270, turf);
        Put(canvas, Frames.Rays, 380, 150, 700 * burst, 90 * time);
        Put(canvas, Icon.Trophy, 380, 150, 150 * Ease.OutBack.At(3 * burst), 0);
        for (var brick = 0; brick < 10; brick++)
        {
            var (column, row) = (brick % 2, brick / 2);
            // Y runs down on this canvas, so the negative term throws higher rows up and 900 times
            // burst squared pulls them back. At a burst of 0.2 the right brick of row 4 has moved
            // 126 right and 100 up.
            var flight = new Vector2(300 + 260 * column + 70 * (row % 3), -170 * row + 900 * burst) * burst;
            Put(canvas, Icon.Brick, 270 + 58 * column + 8 * (row % 2) + flight.X, Floor - 18 - 38 * row + flight.Y, 72, (brick - 4.5f) * 160 * burst);
        }

        Put(canvas, Icon.Gloves, float.Lerp(70, 210, Ease.InBack.At(time / Impact)) - 200 * burst * burst, 145, 140, 72);
    }

    /// <summary>
    /// Draws a sprite as a square centred on the given point and turned about it. The sprite's
    /// texture has to be a PaintedTexture, or the cast throws. Moving comes before turning so that
    /// the turn doesn't swing the sprite around the canvas corner, and Restore leaves the canvas
    /// unmoved for the next one.
    /// </summary>
    private static void Put(SKCanvas canvas, Sprite sprite, float x, float y, float size, float degrees)
    {
        var texture = (PaintedTexture)sprite.Texture;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888), texture.Paint());
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.DrawImage(image, SKRect.Create(-size / 2, -size / 2, size, size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.Restore();
    }
}
