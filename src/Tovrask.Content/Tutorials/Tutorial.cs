/*
 * Sets up the tutorial of a scene and keeps its hints in step with the player's progress. AddTo
 * creates the manager with the steps from TutorialTable, the guide line on the ground and the HUD
 * panel, then hands the manager and the hint objects to TutorialHints. From there, TutorialHints
 * polls the manager's CurrentStep each frame and switches the hint text, walking keys and daily
 * pointer when it changes.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Players;
using Tovrask.Content.Sounds;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Controls;
using Tovrask.Progression.Tutorials;
using Tovrask.UI.Windows;

namespace Tovrask.Content.Tutorials;

/// <summary>The tutorial in a scene: its steps, the panel, the arrows on the ground, and the hints at what to press.</summary>
public static class Tutorial
{
    /// <summary>
    /// An offset from the panel's resting place at zero: 320 units up.
    /// </summary>
    private static readonly Vector2 OffScreen = new(0, 320);

    private static readonly Material Arrows = new("GuideArrows")
    {
        Texture = Sketch.Icon("GuideArrow", s => s.Solid("M10 12H52L90 50L52 88H10L42 50Z", Palette.Blue, plump: 2)).Texture,
    };

    /// <summary>
    /// Call this once the HUD has its menu and windows: the daily button is looked up in the menu
    /// here, and the WindowController is taken from the windows.
    /// </summary>
    public static void AddTo(SceneObject scene, Hud hud, SceneObject player)
    {
        var tutorial = scene.AddChild("Tutorial");
        var manager = tutorial.Add(new TutorialManager { TutorialSteps = TutorialTable.Load(), Character = player });
        tutorial.AddChild("GuideLine").Add(new TutorialViewModel
        {
            Character = player,
            LineCharacterOffset = 0.3f,
            LineTargetOffset = 0.3f,
            LineMaterial = Arrows,
            LineWidth = 2,
            ArrowSpacing = 2.4f,
            ArrowSpeed = 1.2f,
        });

        hud.Tutorial.With(new TutorialHints
        {
            Manager = manager,
            Hint = AddPanel(hud),
            PanelGroup = hud.Tutorial.Owner.Add(new CanvasGroup { BlocksRaycasts = false }),
            Windows = hud.Windows.Get<WindowController>(),
            WalkingKeys = AddWalkingKeys(hud),
            DailyPointer = AddPointer(hud.Menu.Owner.FindInChildren<ButtonController>()!.OpenDaylyButton!),
        });
    }

    /// <summary>Returns the label for a hint beside the count.</summary>
    private static Label AddPanel(Hud hud)
    {
        var region = hud.Tutorial;
        var panel = region.AddCard("TutorialPanel", Palette.Blue);
        // Starts with no alpha, so it stays unseen until the panel effect raises it.
        var glow = panel.AddImage("Glow", Frames.Rounded, Color.White with { A = 0 }).Fill(5);
        region.With(new TutorialCanvasInfo
        {
            Panel = panel.Rect,
            PanelEffect = glow,
            PanelEffectDuration = 0.8f,
            TutorialIcom = panel.AddIcon(null).Around(Anchor.Left, 66, 2, 112, 112).Tilted(6),
            NameText = panel.AddLabel("", 44, Palette.Gold, Anchor.Left).Named("Name").Fill(134, 66, 20, 10),
            DescriptionText = panel.AddLabel("", 36, null, Anchor.Left).Named("Description").Fill(134, 16, 20, 66),
            ConffetiEffect = hud.Overlays.AddGroup("Confetti").At(Anchor.Top, 0, region.AnchoredPosition.Y, region.SizeDelta.X, region.SizeDelta.Y)
                .With(new ConfettiBurst()).Hidden().Owner,
            Fanfare = region.Owner.Add(new AudioSource { Clip = Clips.Checkpoint, Volume = 0.4f }),
            OffScreenPosition = OffScreen,
            OnScreenPosition = Vector2.Zero,
        });
        // Has the same bottom and top insets as the description, 16 and 66, so both stand on one
        // row, one from the left and one from the right. TutorialHints blanks it when the
        // description needs the row.
        return panel.AddLabel("", 30, null, Anchor.Right).Named("Hint").Fill(270, 16, 22, 66);
    }

    private static SceneObject AddWalkingKeys(Hud hud)
    {
        // Without a keyboard the group is returned empty, so TutorialHints can switch it on and
        // off without asking about the input type.
        var hint = hud.Joystick.AddGroup("WalkingHint").With(new CanvasGroup { BlocksRaycasts = false }).Hidden();
        if (PlayerTable.Current.InputType != InputType.PC)
            return hint.Owner;

        hint.AddLabel("Walk", 52).Across(Anchor.Top, -10, 62);
        foreach (var (letter, column, row) in (ReadOnlySpan<(string, int, int)>)[("W", 0, 1), ("A", -1, 0), ("S", 0, 0), ("D", 1, 0)])
        {
            // Keys are 98 apart across and 104 up. A lands at (-98, 52) and W at (0, 156), which
            // leaves gaps of 6 and 4 between keys. W alone is in row 1, so it alone is gold and
            // throbs.
            var key = hint.AddImage(letter, Frames.Button(row == 1 ? Palette.Gold : Palette.Paper)).Around(Anchor.Bottom, column * 98, 52 + row * 104, 92, 100);
            key.AddLabel(letter, 50).Fill(0, 16, 0, 2);
            if (row == 1)
                key.With(new Throbbing());
        }

        return hint.Owner;
    }

    /// <summary>
    /// The arrow is a child of the button, so it moves with it. It stays hidden until the daily
    /// reward step.
    /// </summary>
    private static SceneObject AddPointer(Button button)
    {
        var pointer = button.AddIcon(Icon.ArrowLeft, Palette.Gold).Named("TutorialPointer").Around(Anchor.Right, 130, 0, 130, 130);
        return pointer.With(new Throbbing { Swell = 0.18f, Seconds = 0.7f }).Hidden().Owner;
    }
}

/// <summary>Says how the current step is done: in words, with the keys to walk by, or with an arrow at the button.</summary>
public sealed class TutorialHints : Component
{
    /// <summary>
    /// Null until the first step is seen, which matches a manager without a step, so nothing is
    /// touched before then.
    /// </summary>
    private TutorialStep? _shown;

    public required TutorialManager Manager { get; init; }
    public required Label Hint { get; init; }
    public required CanvasGroup PanelGroup { get; init; }
    public required WindowController Windows { get; init; }
    public required SceneObject WalkingKeys { get; init; }
    public required SceneObject DailyPointer { get; init; }

    /// <summary>
    /// The alpha is set before the early return because windows open and close in the middle of a
    /// step. Fading the group leaves its objects active.
    /// </summary>
    protected override void OnFrame()
    {
        // Its top edge would peep out from behind a window.
        PanelGroup.Alpha = Windows.WindowList.Exists(static window => window.IsWindowOpened) ? 0 : 1;
        if (Manager.CurrentStep == _shown)
            return;

        // When the steps run out this becomes null: both comparisons of the condition type are
        // then false, so the keys and pointer go off, while the hint keeps its last text.
        _shown = Manager.CurrentStep;
        var isFirstWalk = _shown?.ConditionType == typeof(ToPortalCondition);

        // That step has nothing to count, so the panel itself shows its description.
        Hint.Text = isFirstWalk ? "" : _shown?.Description ?? Hint.Text;
        WalkingKeys.SetActive(isFirstWalk);
        DailyPointer.SetActive(_shown?.ConditionType == typeof(GetFirstRewardCondition));
    }
}
