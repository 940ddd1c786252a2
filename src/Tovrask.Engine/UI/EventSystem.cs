/*
 * Hit-tests the mouse and the touches on a run and reports what changed since the last one to the
 * components found there. A Pointer for a mouse button or a finger keeps the state that lasts
 * between runs; its Update moves the hover first, then compares down with was-down to choose
 * press, release or drag. Targets for press, click and drag are picked at the press and held until
 * the release, so a drag goes on after the pointer has left its widget. Calls go out through Send.
 */
namespace Tovrask.Engine.UI;

/// <summary>Turns the mouse and the fingers into calls on the widgets under them, once a frame, before the rules run.</summary>
public sealed class EventSystem(UiRaycaster raycaster)
{
    private const float DragThresholdPixels = 8;

    private readonly Dictionary<int, Pointer> _fingers = [];
    /// <summary>
    /// WasPressedOverUi indexes this by the button's number, so the enum's values must run from 0
    /// without gaps.
    /// </summary>
    private readonly Pointer[] _mouse =
        [.. Enum.GetValues<MouseButton>().Select(button => new Pointer(new PointerEventData { Button = button }))];

    public static EventSystem Current => App.Current.Ui.Events;

    /// <summary>Whether the mouse, or a finger, is over a widget this frame, so that the world should ignore it.</summary>
    public bool IsPointerOverUi(int pointerId = PointerEventData.MouseId) =>
        (IsMouse(pointerId) ? _mouse[0] : _fingers.GetValueOrDefault(pointerId))?.Data.Hit is not null;

    /// <summary>Whether a mouse button last went down on a widget, wherever the mouse has gone since.</summary>
    internal bool WasPressedOverUi(MouseButton button) => _mouse[(int)button].WasPressedOverUi;

    internal void Run()
    {
        RunMouse();
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (!IsMouse(Input.Touches[i].FingerId))
                RunFinger(Input.Touches[i]);
        }
    }

    /// <summary>
    /// Finger 0 counts as the mouse while the mouse acts as a finger, so Run skips that touch and a
    /// press is not handled twice.
    /// </summary>
    private static bool IsMouse(int id) => id == PointerEventData.MouseId || (id == 0 && App.Current.Devices.MouseActsAsFinger);

    /// <summary>
    /// A null target makes the loop's test false, so nothing is sent. Count is read again on each
    /// pass because a handler may change the components, and an exception is logged so that the
    /// remaining ones still get the call.
    /// </summary>
    private static void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call)
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            var component = target.Components[i];
            try
            {
                if (component.IsRunning && component is T handler)
                    call(handler, data);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private void RunMouse()
    {
        var hit = Input.IsCursorLocked ? null : raycaster.HitTest(Input.MousePosition);
        foreach (var pointer in _mouse)
            pointer.Update(Input.MousePosition, hit, Input.IsHeld(pointer.Data.Button));

        var data = _mouse[0].Data;
        data.Scroll = Input.Scroll;
        if (data.Scroll != 0)
            Send<IScrollHandler>(UiRaycaster.HandlerOf<IScrollHandler>(hit), data, static (h, d) => h.OnScroll(d));
    }

    private void RunFinger(Touch touch)
    {
        // Starting at the touch's own position makes the first Delta zero. The lookup below needs
        // this entry, so Began must come before a finger's other phases.
        if (touch.Phase == TouchPhase.Began)
            _fingers[touch.FingerId] = new Pointer(new PointerEventData { PointerId = touch.FingerId, Position = touch.Position });

        var finger = _fingers[touch.FingerId];
        var isDown = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        finger.Update(touch.Position, raycaster.HitTest(touch.Position), isDown);
        // Comes after Update, so the up and click calls arrive before the exit.
        if (!isDown)
            finger.Hover(null);
    }

    /// <summary>One button or finger, with what it hovers over, presses and drags.</summary>
    private sealed class Pointer(PointerEventData data)
    {
        private readonly List<SceneObject> _hovered = [];
        private SceneObject? _pressed;
        private SceneObject? _clickable;
        private SceneObject? _draggable;
        private bool _isDown;
        private bool _isDragging;

        public PointerEventData Data => data;
        public bool WasPressedOverUi { get; private set; }

        public void Update(Vector2 position, SceneObject? hit, bool isDown)
        {
            (data.Delta, data.Position, data.Hit) = (position - data.Position, position, hit);
            // Once a drag has taken over the press, the hover stays on the dragged object, and
            // widgets passing underneath get no enter calls.
            if (data.Button == MouseButton.Left)
                Hover(_isDragging && _pressed is null ? _draggable : hit);

            var wasDown = _isDown;
            _isDown = isDown;
            if (isDown && !wasDown)
                Press();
            else if (wasDown && !isDown)
                Release();
            else if (_draggable is not null && data.Delta != Vector2.Zero)
                Drag();
        }

        public void Hover(SceneObject? target)
        {
            if (target == (_hovered.Count > 0 ? _hovered[0] : null))
                return;

            // Going from one button to its sibling in a panel sends an exit to the first and an
            // enter to the second; the panel, holding both, gets neither.
            foreach (var old in _hovered)
            {
                if (target?.IsWithin(old) != true)
                    Send<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit(d));
            }

            for (var member = target; member is not null && !_hovered.Contains(member); member = member.Parent)
                Send<IPointerEnterHandler>(member, data, static (h, d) => h.OnPointerEnter(d));

            // Kept innermost first, since the test at the top takes entry 0 as the current target.
            _hovered.Clear();
            for (var member = target; member is not null; member = member.Parent)
                _hovered.Add(member);
        }

        private void Press()
        {
            data.PressPosition = data.Position;
            WasPressedOverUi = data.Hit is not null;
            _clickable = UiRaycaster.HandlerOf<IPointerClickHandler>(data.Hit);
            _pressed = UiRaycaster.HandlerOf<IPointerDownHandler>(data.Hit) ?? _clickable;
            _draggable = UiRaycaster.HandlerOf<IDragHandler>(data.Hit);
            Send<IPointerDownHandler>(_pressed, data, static (h, d) => h.OnPointerDown(d));
        }

        private void Drag()
        {
            if (!_isDragging)
            {
                // A move of (5, 5) is about 7.1 pixels and still a click; (6, 6) is about 8.5 and
                // starts the drag. Later moves skip this test, even back near the start.
                if (Vector2.Distance(data.Position, data.PressPosition) < DragThresholdPixels)
                    return;

                _isDragging = true;
                // An object that takes both press and drag keeps its press, so it can still be
                // clicked on release.
                if (_pressed != _draggable)
                    GiveUpPress();

                Send<IBeginDragHandler>(_draggable, data, static (h, d) => h.OnBeginDrag(d));
            }

            Send<IDragHandler>(_draggable, data, static (h, d) => h.OnDrag(d));
        }

        /// <summary>Dragging a list by one of its buttons leaves the button and then lets go of it, so it is not clicked.</summary>
        private void GiveUpPress()
        {
            if (data.Button == MouseButton.Left)
                Hover(_draggable);

            Send<IPointerUpHandler>(_pressed, data, static (h, d) => h.OnPointerUp(d));
            _pressed = _clickable = null;
        }

        private void Release()
        {
            Send<IPointerUpHandler>(_pressed, data, static (h, d) => h.OnPointerUp(d));
            // A click needs the same handler under the pointer as at the press. After a given-up
            // press both may be null, and then Send does nothing.
            if (_clickable == UiRaycaster.HandlerOf<IPointerClickHandler>(data.Hit))
                Send<IPointerClickHandler>(_clickable, data, static (h, d) => h.OnPointerClick(d));

            if (_isDragging)
                Send<IEndDragHandler>(_draggable, data, static (h, d) => h.OnEndDrag(d));

            _pressed = _clickable = _draggable = null;
            _isDragging = false;
        }
    }
}
