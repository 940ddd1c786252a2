namespace Tovrask.Engine.UI;

/// <summary>One line that the player types. While it has the keyboard the game sees no keys.</summary>
public sealed class TextField : Control, IPointerDownHandler
{
    private const double BlinkSeconds = 0.5;

    private bool _showsCaret;

    public event Action<string>? ValueChanged;

    /// <summary>The field gave the keyboard back: by Enter, Escape or a click elsewhere.</summary>
    public event Action<string>? EditEnded;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and idle.</summary>
    public Graphic? Placeholder { get; init; }

    public int CharacterLimit { get; init; } = 64;

    /// <summary>Which characters may be typed.</summary>
    public Func<char, bool> Allows { get; init; } = _ => true;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Show();

            ValueChanged?.Invoke(value);
        }
    } = "";

    private static InputDevices Devices => App.Current.Devices;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (Accepts(pointer))
            Focus();
    }

    public void Focus()
    {
        IsFocused = Devices.IsTyping = true;
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Label.ReadsTags = false;
        Show();
    }

    protected override void OnDisable() => EndEdit();

    protected override void OnFrame()
    {
        if (!IsFocused)
            return;

        if (Devices.Keys.WasPressed((int)Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];

        foreach (var letter in Devices.TypedText)
        {
            if (Text.Length < CharacterLimit && !char.IsControl(letter) && Allows(letter))
                Text += letter;
        }

        var clickedElsewhere = Input.WasPressed(MouseButton.Left) && !Rect.ContainsScreenPoint(Input.MousePosition);
        if (clickedElsewhere || !IsInteractable || Devices.Keys.WasPressed((int)Key.Enter) || Devices.Keys.WasPressed((int)Key.Escape))
            EndEdit();
        else if (_showsCaret != Time.RealSeconds % (2 * BlinkSeconds) < BlinkSeconds)
            Blink();
    }

    /// <summary>A field that lost the keyboard to this one may have given it back to the game in the same frame.</summary>
    protected override void OnLateFrame() => Devices.IsTyping |= IsFocused;

    private void Blink()
    {
        _showsCaret = !_showsCaret;
        Show();
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;

        IsFocused = Devices.IsTyping = false;
        Show();
        EditEnded?.Invoke(Text);
    }

    private void Show()
    {
        Label.Text = IsFocused ? Text + (_showsCaret ? '|' : ' ') : Text;
        Placeholder?.Enabled = !IsFocused && Text.Length == 0;
    }
}
