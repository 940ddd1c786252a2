/*
 * Builds the window of gloves on the shelf layout that GearShelf provides. AddTo makes the shelf
 * first, since the view needs its content area and the model its info box. View and model both
 * read GearTables.Gloves, and must go on sharing one table, or the cells and the details would
 * disagree.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Equipment;
using Tovrask.Progression.Gloves;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>Where gloves are bought and worn.</summary>
public static class GlovesWindow
{
    public static Color Color => Palette.Orange;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "GlovesWindow", "Gloves", Icon.Gloves, Color);
        var shelf = GearShelf.In(frame.Body, columns: 5, "Gloves punch faster. Click a pair to see how much.");
        frame.Body.With(new GlovesView
        {
            Content = shelf.Content,
            CellTemplate = GearShelf.Cell(Color, widgets => new GlovesPrefab { Widgets = widgets }),
            Model = frame.Body.Owner.Add(new GloveModel { InfoBox = shelf.InfoBox, ConfigCollection = GearTables.Gloves.GlovesList }),
            Collection = GearTables.Gloves,
        });
        return frame.Root.Owner.Add(new GlovesAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }
}
