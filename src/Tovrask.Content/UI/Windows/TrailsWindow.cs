/*
 * Builds the window of trails, on the same GearShelf layout as the gloves but with four columns.
 * AddTo connects three parts: the shelf supplies the places to fill, TrailsModel gets the info
 * box, and TrailsView makes cells from the template. The model's list and the view's collection
 * both come from GearTables.Trails and must stay in step.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Equipment;
using Tovrask.Progression.Trails;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>Where trails are bought and worn.</summary>
public static class TrailsWindow
{
    public static Color Color => Palette.Blue;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "TrailsWindow", "Trails", Icon.Trails, Color);
        var shelf = GearShelf.In(frame.Body, columns: 4, "Trails run faster. Click one to see how much.");
        frame.Body.With(new TrailsView
        {
            Content = shelf.Content,
            CellTemplate = GearShelf.Cell(Color, widgets => new TrailsCellPrefab { Widgets = widgets }),
            Model = frame.Body.Owner.Add(new TrailsModel { InfoBox = shelf.InfoBox, ConfigCollection = GearTables.Trails.TrailCollection }),
            Collection = GearTables.Trails,
        });
        return frame.Root.Owner.Add(new TrailsAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
