/*
 * Builds one scene with a sign in the world and a canvas of labels, partly filled bars and a long
 * scrolling grid of buttons. The view looks at it straight on, clicks one cell and takes its
 * picture shortly afterwards.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>The UI engine's text, bars, masks and signs, in one place.</summary>
public sealed class WidgetViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        View.OfScene("widgets-sampler", BuildSampler, game =>
        {
            View.LookFrom(new Vector3(0, 0, -10), Vector3.Zero);
            // Cell 14 can be clicked: only cells whose number divides by five, such as 10 and 15,
            // are not interactable.
            game.Click("Cell 14");
            game.Wait(0.2);
        }),
    ];

    private static void BuildSampler(SceneObject root)
    {
        root.AddSign("Sign", new Vector3(4, -4.2f, 0), 600, 120).Owner.Add(new Label { Text = "In the world 1.2K", FontSize = 70, Outline = 0.1f });

        var canvas = root.AddCanvas("Sampler").Owner;
        // The height of 0 is only a start, as the ContentFitter below sets it from the stacked
        // labels. The width of 1000 is fixed, and so decides where text wraps or shrinks.
        var texts = canvas.AddChild("Texts", UiRect.At(Anchor.TopLeft, new Vector2(30, -30), new Vector2(1000, 0)));
        texts.Add(new Image { Color = Color.Hex(0x3B6FD4) });
        texts.Add(new VerticalLayoutGroup { Padding = new Edges(20), Spacing = 10, FitsChildren = true, ExpandsWidth = true });
        texts.Add(new ContentFitter { FitsHeight = true });
        Label[] labels =
        [
            new() { Text = "Punch! 128.5K", FontSize = 120, Outline = 0.1f },
            new() { Text = "<sprite name=\"Power\"> +25 <b>bold</b> <color=#FFE23D>gold</color> <sprite index=FFFE>", FontSize = 56, Outline = 0.1f },
            new() { Text = "Ежедневная награда ждёт тебя. Заходи каждый день и получай ещё больше подарков!", Wraps = true, Alignment = Anchor.Left },
            new() { Text = "Small print stays readable: quick jumpy fox 0123456789", FontSize = 22, Alignment = Anchor.Right },
            new() { Text = "Small print stays readable: quick jumpy fox 0123456789", FontSize = 26, Outline = 0.1f },
            new() { Text = "A line far too long for its panel shrinks until it fits", FontSize = 70, Outline = 0.1f },
        ];
        foreach (var label in labels)
            texts.AddChild("Label").Add(label).Owner.Add(new UiRect());

        // The fill falls from 1 to 0.7, 0.4 and 0.1 as the bars go up from y = 30 in steps of 70.
        for (var i = 0; i < 4; i++)
        {
            canvas.AddChild("Bar", UiRect.At(Anchor.BottomLeft, new Vector2(30, 30 + 70 * i), new Vector2(600, 56)))
                .Add(new Image { Sprite = Frames.Button(Color.Hex(0x5BE04A)), FillAmount = 1 - 0.3f * i });
        }

        var window = canvas.AddChild("List", UiRect.At(Anchor.TopRight, new Vector2(-30, -30), new Vector2(760, 700))).Add(new RectMask()).Owner;
        var cells = window.AddChild("Cells", UiRect.At(Anchor.Top, Vector2.Zero, new Vector2(760, 0)));
        // Three cells and two gaps take 3 * 220 + 2 * 20 = 700 of the 760 units of width, and a
        // fourth would not fit. The 500 cells thus make 167 rows, far taller than the 700 units of
        // the window, which is what the mask and the scroll view are there for.
        cells.Add(new GridLayoutGroup { CellSize = new Vector2(220, 200), Spacing = new Vector2(20), ChildAlignment = Anchor.Top });
        cells.Add(new ContentFitter { FitsHeight = true });
        window.Add(new ScrollView { Content = cells.Get<UiRect>() });
        for (var i = 0; i < 500; i++)
        {
            var cell = cells.AddChild($"Cell {i}", new UiRect()).Add(new Button { Interactable = i % 5 != 0 }).Owner;
            cell.Add(new Image { Sprite = Frames.Button(Color.Hex(0xFF9A2E)) });
            cell.Add(new Label { Text = $"<sprite name=\"Trophy\">{i}", FontSize = 64, Outline = 0.1f });
        }
    }
}
