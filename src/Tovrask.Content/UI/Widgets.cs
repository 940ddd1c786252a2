using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.UI;

/// <summary>Which canvas covers which.</summary>
public enum CanvasOrder
{
    Screen = 0,
    Banner = 50,
    Popups = 100,
    Notices = 150,
    Wipe = 200,
    Loading = 300,
    Ads = 400,
    Faults = 450,
    Debug = 500,
}

/// <summary>The pictures, texts and backings that every screen is made of. Any widget can be the parent of another.</summary>
public static class Widgets
{
    private const float SignUnitsPerMetre = 100;

    /// <summary>The root of a template.</summary>
    public static UiRect Root(string name) => new SceneObject(name).Add(UiRect.Stretched());

    public static UiRect AddCanvas(this SceneObject parent, string name, CanvasOrder order = CanvasOrder.Screen) =>
        parent.AddChild(name, new UiRect()).Add(new Canvas { SortOrder = (int)order }).Rect;

    /// <summary>A canvas in the world, a hundred units to the metre, read by someone who looks along Z unless it turns to face them.</summary>
    public static UiRect AddSign(this SceneObject parent, string name, Vector3 position, float width, float height, bool facesCamera = false)
    {
        var sign = parent.AddChild(name, new UiRect { SizeDelta = new Vector2(width, height) });
        (sign.LocalPosition, sign.LocalScale) = (position, new Vector3(1 / SignUnitsPerMetre));
        return sign.Add(new WorldCanvas { FacesCamera = facesCamera }).Rect;
    }

    extension(Component parent)
    {
        /// <summary>An empty rectangle.</summary>
        public UiRect AddGroup(string name) => parent.Owner.AddChild(name, UiRect.Stretched()).Get<UiRect>();

        public T Add<T>(string name, T widget) where T : Component => parent.AddGroup(name).Owner.Add(widget);

        /// <summary>A stretched sprite, or a plain colour, that stops clicks.</summary>
        public Image AddImage(string name, Sprite? sprite, Color? tint = null) =>
            parent.Add(name, new Image { Sprite = sprite, Color = tint ?? Color.White });

        /// <summary>A picture that keeps its shape and lets clicks through.</summary>
        public Image AddIcon(Sprite? sprite, Color? tint = null) =>
            parent.Add("Icon", new Image { Sprite = sprite, Color = tint ?? Color.White, KeepAspect = true, RaycastTarget = false });

        /// <summary>Bold and outlined, so it reads on anything. It shrinks to fit.</summary>
        public Label AddLabel(string text, float size = 40, Color? color = null, Anchor alignment = Anchor.Center) => parent.Add("Label", new Label
        {
            Text = text,
            FontSize = size,
            Color = color ?? Color.White,
            Alignment = alignment,
            Outline = 0.12f,
            OutlineColor = Palette.Ink,
        });

        /// <summary>Dark, wrapping sentences for a light panel.</summary>
        public Label AddText(string text, float size = 36, Anchor alignment = Anchor.Center) =>
            parent.Add("Text", new Label { Text = text, FontSize = size, Color = Palette.Navy, Alignment = alignment, Wraps = true });

        public Image AddPanel(string name, Color? color = null) => parent.AddImage(name, Frames.Panel(color ?? Palette.Paper));

        public Image AddCard(string name, Color color) => parent.AddImage(name, Frames.Card(color));

        /// <summary>A sunken area of a panel.</summary>
        public Image AddWell(string name) => parent.AddImage(name, Frames.Rounded, Palette.Mist);

        /// <summary>A dark backing for a number or a short line.</summary>
        public Image AddPill(string name, Color? color = null) => parent.AddImage(name, Frames.Track(color ?? Palette.Navy));

        /// <summary>Slowly turning sunbeams.</summary>
        public Image AddRays(Color color) => parent.AddIcon(Frames.Rays, color).Named("Rays").With(new Turning { DegreesPerSecond = -14 });

        /// <summary>A bar from 0 to 1.</summary>
        public Slider AddProgressBar(string name, Color color)
        {
            var track = parent.AddPill(name);
            var fill = track.AddGroup("Room").Fill(6).AddImage("Fill", Frames.Bar(color));
            return track.Owner.Add(new Slider { Fill = fill.Rect, Interactable = false });
        }

        /// <summary>An amount on a pill, with its icon over the left end.</summary>
        public CurrencyLabel AddCurrency(string name, Sprite icon, string amount = "0")
        {
            var root = parent.AddGroup(name).Sized(270, 92);
            root.AddPill("Pill").Span(0.12f, 0.13f, 1, 0.87f);
            return root.Owner.Add(new CurrencyLabel
            {
                Icon = root.AddIcon(icon).Span(0, 0, 0.34f, 1),
                Amount = root.AddLabel(amount, 64).Named("Amount").Span(0.35f, 0.26f, 0.94f, 0.74f),
            });
        }

        /// <summary>A throbbing mark on the top right corner: there is something to collect.</summary>
        public Image AddBadge() => parent.AddIcon(Icon.Alert).Named("Badge").Around(Anchor.TopRight, -12, -12, 50, 50).With(new Throbbing());

        /// <summary>A word or two on a slanted ribbon over the top left corner.</summary>
        public Image AddRibbon(string text, Color color)
        {
            var ribbon = parent.AddPill("Ribbon", color).Around(Anchor.TopLeft, 56, -14, 140, 48).Tilted(8);
            ribbon.AddLabel(text, 28).Fill(10, 6, 10, 6);
            return ribbon;
        }
    }
}

public sealed class CurrencyLabel : UiComponent
{
    public required Image Icon { get; init; }
    public required Label Amount { get; init; }
}
