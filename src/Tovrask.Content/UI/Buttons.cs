using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.UI;

/// <summary>Buttons whose icon and caption grow with them.</summary>
public static class Buttons
{
    private const float LargestCaption = 84;

    extension(Component parent)
    {
        /// <summary>Any sprite as a button that clicks, swells under the pointer and sinks when pressed.</summary>
        public Button AddBareButton(string name, Sprite? face) => parent.AddImage(name, face).Owner.Add(new Button());

        public Button AddButton(string name, Color color, string text, Sprite? icon = null)
        {
            var button = parent.AddBareButton(name, Frames.Button(color)).Sized(340, 110);
            if (icon is not null)
                button.AddIcon(icon).Span(0.06f, 0.24f, 0.29f, 0.88f);

            button.AddLabel(text, LargestCaption).Span(icon is null ? 0.08f : 0.3f, 0.35f, 0.92f, 0.77f);
            return button;
        }

        public Button AddIconButton(string name, Color color, Sprite icon)
        {
            var button = parent.AddBareButton(name, Frames.Button(color)).Sized(96, 100);
            button.AddIcon(icon).Span(0.17f, 0.25f, 0.83f, 0.87f);
            return button;
        }

        /// <summary>A large icon over a small caption.</summary>
        public Button AddTileButton(string name, Color color, string text, Sprite icon)
        {
            var button = parent.AddBareButton(name, Frames.Button(color)).Sized(180, 190);
            button.AddIcon(icon).Span(0.1f, 0.27f, 0.9f, 0.97f);
            button.AddLabel(text, LargestCaption).Span(0.06f, 0.13f, 0.94f, 0.32f);
            return button;
        }

        public Button AddCloseButton() => parent.AddIconButton("Close", Palette.Red, Icon.Close).Around(Anchor.TopRight, -62, -56, 84, 88);
    }

    extension(Button button)
    {
        public Label Caption => button.Owner.Children.First(child => child.Name == "Label").Get<Label>();

        public Image Picture => button.Owner.Children.First(child => child.Name == "Icon").Get<Image>();
    }
}
