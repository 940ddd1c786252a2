namespace Tovrask.Content.UI;

/// <summary>Puts a widget in its place inside its parent, which it fills until then. X runs right and Y up.</summary>
public static class Placing
{
    extension<T>(T widget) where T : Component
    {
        /// <summary>Pins one of its nine points to the same point of the parent.</summary>
        public T At(Anchor anchor, float x, float y, float width, float height)
        {
            var point = anchor.ToPoint();
            return widget.Pin(point, point, point, new Vector2(x, y), new Vector2(width, height));
        }

        /// <summary>Hangs it by its middle on a point of the parent, so that it turns and swells in place.</summary>
        public T Around(Anchor anchor, float x, float y, float width, float height) =>
            widget.Pin(anchor.ToPoint(), anchor.ToPoint(), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, height));

        /// <summary>For the children of rows and columns, which do the placing.</summary>
        public T Sized(float width, float height) => widget.Around(Anchor.Center, 0, 0, width, height);

        public T Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        public T Fill(float left, float bottom, float right, float top) => widget.Pin(
            Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, bottom + top));

        /// <summary>Covers the part of the parent between two corners, given in fractions of it.</summary>
        public T Span(float left, float bottom, float right, float top) =>
            widget.Pin(new Vector2(left, bottom), new Vector2(right, top), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        /// <summary>A strip across the parent, along its top, middle or bottom.</summary>
        public T Across(Anchor edge, float y, float height, float margin = 0)
        {
            var level = edge.ToPoint().Y;
            return widget.Pin(new Vector2(0, level), new Vector2(1, level), new Vector2(0.5f, level), new Vector2(0, y), new Vector2(-2 * margin, height));
        }

        /// <summary>Counter-clockwise.</summary>
        public T Tilted(float degrees)
        {
            widget.Owner.LocalEuler = new Vector3(0, 0, degrees);
            return widget;
        }

        public T Named(string name)
        {
            widget.Owner.Name = name;
            return widget;
        }

        public T Hidden()
        {
            widget.Owner.SetActive(false);
            return widget;
        }

        /// <summary>Adds another component to the widget's object, and goes on with the widget.</summary>
        public T With(Component other)
        {
            widget.Owner.Add(other);
            return widget;
        }

        private T Pin(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
        {
            var rect = widget.Get<UiRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (anchorMin, anchorMax, pivot, sizeDelta, position);
            return widget;
        }
    }
}
