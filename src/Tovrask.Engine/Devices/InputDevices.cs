using System.Text;

namespace Tovrask.Engine.Devices;

/// <summary>Where the host, a real window or a script, feeds input in. The game sees it from the next frame on.</summary>
public sealed class InputDevices
{
    private readonly List<Touch> _touches = [];
    private readonly Dictionary<int, Vector2> _fingersDown = [];
    private readonly StringBuilder _pendingText = new();
    private Vector2 _pendingPosition;
    private Vector2 _pendingDelta;
    private float _pendingScroll;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Set by the game; the host hides and holds the cursor to match.</summary>
    public bool IsCursorLocked { get; set; }

    /// <summary>The left mouse button also shows up as finger 0.</summary>
    public bool MouseActsAsFinger { get; set; }

    /// <summary>A text field has the keyboard, so the game sees no keys.</summary>
    internal bool IsTyping { get; set; }

    internal bool AreKeysMuted { get; set; }

    internal Switches Keys { get; } = new();
    internal Switches Buttons { get; } = new();
    internal Vector2 MousePosition { get; private set; }
    internal Vector2 MouseDelta { get; private set; }
    internal float Scroll { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal IReadOnlyList<Touch> Touches => _touches;

    public void SetKey(Key key, bool isDown) => Keys.Set((int)key, isDown);

    public void SetButton(MouseButton button, bool isDown) => Buttons.Set((int)button, isDown);

    public void MoveMouse(Vector2 position) => MoveMouse(position, position - _pendingPosition);

    /// <summary>For a locked cursor, whose movement is not the change of its position.</summary>
    public void MoveMouse(Vector2 position, Vector2 delta)
    {
        _pendingPosition = position;
        _pendingDelta += delta;
    }

    public void TurnWheel(float notches) => _pendingScroll += notches;

    public void Type(string text) => _pendingText.Append(text);

    /// <summary>Puts a finger down, moves it, or with null lifts it.</summary>
    public void SetFinger(int fingerId, Vector2? position)
    {
        if (position is { } point)
            _fingersDown[fingerId] = point;
        else
            _fingersDown.Remove(fingerId);
    }

    internal void BeginFrame()
    {
        Keys.Latch();
        Buttons.Latch();
        (MousePosition, MouseDelta, Scroll, TypedText) = (_pendingPosition, _pendingDelta, _pendingScroll, _pendingText.ToString());
        (_pendingDelta, _pendingScroll) = (Vector2.Zero, 0);
        _pendingText.Clear();

        if (MouseActsAsFinger)
            SetFinger(0, Buttons.IsHeld((int)MouseButton.Left) ? MousePosition : null);

        LatchTouches();
    }

    private void LatchTouches()
    {
        _touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < _touches.Count; i++)
        {
            var (id, _, last, _) = _touches[i];
            _touches[i] = _fingersDown.TryGetValue(id, out var now)
                ? new Touch(id, now == last ? TouchPhase.Stationary : TouchPhase.Moved, now, now - last)
                : new Touch(id, TouchPhase.Ended, last, Vector2.Zero);
        }

        foreach (var (id, position) in _fingersDown)
        {
            if (!IsTouching(id))
                _touches.Add(new Touch(id, TouchPhase.Began, position, Vector2.Zero));
        }
    }

    private bool IsTouching(int fingerId)
    {
        foreach (var touch in _touches)
        {
            if (touch.FingerId == fingerId)
                return true;
        }

        return false;
    }

    /// <summary>Up to 64 keys or buttons, a bit each. A tap shorter than a frame still counts as held for one.</summary>
    internal sealed class Switches
    {
        private ulong _down;
        private ulong _tapped;
        private ulong _held;
        private ulong _heldBefore;

        public bool AnyHeld => _held != 0;

        public bool IsHeld(int index) => Has(_held, index);

        public bool WasPressed(int index) => Has(_held & ~_heldBefore, index);

        public void Set(int index, bool isDown)
        {
            var bit = 1UL << index;
            _down = isDown ? _down | bit : _down & ~bit;
            _tapped |= _down & bit;
        }

        public void Latch() => (_heldBefore, _held, _tapped) = (_held, _down | _tapped, 0);

        private static bool Has(ulong bits, int index) => (bits & (1UL << index)) != 0;
    }
}
