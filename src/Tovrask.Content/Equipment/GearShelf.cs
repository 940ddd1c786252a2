/*
 * Lays out a scrolling grid of gear cells above a pill of text, and supplies the template for one
 * cell. In builds the frame once per window; Cell returns a function that builds a fresh button
 * tree and its GearCell on each call. ButtonTint then follows that cell's state frame by frame.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Progression.Gear;

namespace Tovrask.Content.Equipment;

/// <summary>The inside of the glove and trail windows: two rows of cells over a line of info.</summary>
public sealed record GearShelf(UiRect Content, Label InfoBox)
{
    private const float RowWidth = 1088;
    private const float CellHeight = 256;
    private const float Spacing = 14;

    public static GearShelf In(UiRect body, int columns, string greeting)
    {
        // A row has one gap fewer than columns, so one is added before dividing: 4 columns give
        // 1102 / 4 - 14 = 261.5, and 4 of those with 3 gaps make 1088. The 72 leaves room for the
        // pill of 62.
        var list = body.AddScrollGrid("Cells", (RowWidth + Spacing) / columns - Spacing, CellHeight, Spacing).Fill(0, 72, 0, 0);
        return new GearShelf(list.Content, body.AddPill("InfoBox").Across(Anchor.Bottom, 0, 62).AddLabel(greeting, 34).Fill(24, 8, 24, 8));
    }

    public static Template Cell<TData>(Color color, Func<CellWidgets, GearCell<TData>> newCell) where TData : GearData => () =>
    {
        var root = Widgets.Root("Cell");
        var (plain, chosen) = (Frames.Card(color), Frames.Card(Palette.Gold));
        var card = root.AddBareButton("Info", plain);
        card.AddIcon(Frames.Glow, Color.White with { A = 0.8f }).Named("Glow").Fill(0, 60, 0, 30);
        var picture = card.AddIcon(null).Fill(10, 78, 10, 46);
        var name = card.AddLabel("", 32).Across(Anchor.Top, -12, 40, margin: 14);
        card.AddIcon(Icon.Info).Named("Mark").Around(Anchor.BottomRight, -28, 100, 36, 36);
        var action = root.AddButton("Action", Palette.Slate, "").Across(Anchor.Bottom, 6, 76, margin: 10);

        var cell = root.Owner.Add(newCell(new CellWidgets(action, card, name, action.Caption, picture, card.Get<Image>(), chosen, plain)));
        // Equip is tested before IsBuyed, so worn gear shows cream even if it is also bought. A
        // null config matches neither pattern and falls to the price test.
        action.With(new ButtonTint
        {
            Color = () => cell.GetConfig() switch
            {
                { Equip: true } => Palette.Cream,
                { IsBuyed: true } => Palette.Purple,
                _ => cell.CanAfford ? Palette.Green : Palette.Slate,
            },
        });
        return root.Owner;
    };
}

/// <summary>Keeps a button in the colour that says what a click would do.</summary>
public sealed class ButtonTint : Component
{
    private Color _shown;

    public required Func<Color> Color { get; init; }

    protected override void OnLateFrame()
    {
        // Swaps the sprite just when the colour changes, not on every frame.
        if (Color() is var color && color != _shown)
            (_shown, Get<Image>().Sprite) = (color, Frames.Button(color));
    }
}
