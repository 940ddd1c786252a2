using System.Text.Json;
using Tovrask.Content.Art.Icons;
using Tovrask.UI.Adaptive;
using Tovrask.UI.Buttons;
using Tovrask.UI.Tabs;

namespace Tovrask.Content.UI;

/// <summary>Buttons whose icon and caption grow with them.</summary>
public static class Buttons
{
    private const float LargestCaption = 84;

    private static readonly JsonNamingPolicy SnakeCase = JsonNamingPolicy.SnakeCaseLower;

    extension(Component parent)
    {
        /// <summary>Any sprite as a button that clicks, swells under the pointer and sinks when pressed.</summary>
        public Button AddBareButton(string name, Sprite? face) => parent.AddImage(name, face).Owner.Add(new Button()).With(new BaseButton());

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

        /// <summary>A large icon over a small caption. Tiles lead to the game's features, so their clicks go to analytics.</summary>
        public Button AddTileButton(string name, Color color, string text, Sprite icon)
        {
            // Any button sinks when pressed, and the scale has to stay free for tiles that call for attention.
            var settings = new AnimatedButtonSettings { ButtonName = SnakeCase.ConvertName(name), AnimationType = ButtonAnimationType.None };
            var button = parent.AddImage(name, Frames.Button(color)).With(settings).Owner.Add(new AnimatedButton())
                .With(new BaseButton { ClickSound = false }).Sized(180, 190);
            button.AddIcon(icon).Span(0.1f, 0.27f, 0.9f, 0.97f);
            button.AddLabel(text, LargestCaption).Span(0.06f, 0.13f, 0.94f, 0.32f);
            return button;
        }

        public Button AddCloseButton() => parent.AddIconButton("Close", Palette.Red, Icon.Close).Around(Anchor.TopRight, -62, -56, 84, 88);

        /// <summary>A dim button that takes its colour while it is selected, for a <see cref="TabManager"/>.</summary>
        public Tab AddTab(string text, Color color, Sprite? icon = null)
        {
            var button = parent.AddButton(text, Palette.Slate, text, icon).Sized(260, 88);
            var lit = button.AddImage("Lit", Frames.Button(color), Color.White with { A = 0 });
            lit.Owner.SiblingIndex = 0;
            AdaptiveUiElementData[] looks =
            [
                .. Enum.GetValues<AdaptiveElementState>().Zip([0, 0.6f, 1], (state, alpha) =>
                    new AdaptiveUiElementData { AdaptiveElementState = state, UseFade = true, Fade = alpha, Duration = 0.12f }),
            ];
            lit.With(new AdaptiveElement { TargetTransform = lit.Rect, AdaptiveUiElementDatas = looks });
            return button.With(new AdaptiveUI()).Owner.Add(new Tab { NameTMPText = button.Caption, TabName = text });
        }
    }

    extension(Button button)
    {
        public Label Caption => button.Owner.Children.First(child => child.Name == "Label").Get<Label>();

        /// <summary>What a popup takes as a close button.</summary>
        public BaseButton Base => button.Get<BaseButton>();

        public Image Picture => button.Owner.Children.First(child => child.Name == "Icon").Get<Image>();
    }
}
