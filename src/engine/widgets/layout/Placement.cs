namespace Varnhold.Engine;

/// <summary>The words in which a layout sizes, places and nests its objects. Each returns the object.</summary>
public static class Placement
{
    extension(SceneObject node)
    {
        /// <summary>Its rectangle, added on first use.</summary>
        public AnchoredRect Rect => node.Get<AnchoredRect>() ?? node.Add<AnchoredRect>();

        public SceneObject Size(float width, float height) => node.Width(width).Height(height);

        public SceneObject Size(float side) => node.Size(side, side);

        public SceneObject Width(float width) => node.SetLength(Axis.Horizontal, width);

        public SceneObject Height(float height) => node.SetLength(Axis.Vertical, height);

        /// <summary>Lets it fit its content, but no smaller than this.</summary>
        public SceneObject AtLeast(float width = 0, float height = 0)
        {
            node.Rect.MinSize = new Vector2(width, height);
            return node;
        }

        /// <summary>Lets it fit its content, but no larger than this; text wraps or shrinks to keep to it.</summary>
        public SceneObject AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        {
            node.Rect.MaxSize = new Vector2(width, height);
            return node;
        }

        /// <summary>
        /// Pins it to a place of its parent, <paramref name="x"/> and <paramref name="y"/> inward from the edges
        /// there (rightward and upward on a centred axis). An axis on which it stretches is left alone.
        /// </summary>
        public SceneObject At(Anchor anchor, float x = 0, float y = 0)
        {
            var (rect, place) = (node.Rect, anchor.Fraction());
            var inward = new Vector2(place.X == 1 ? -x : x, place.Y == 1 ? -y : y);
            foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
            {
                var at = place[(int)axis];
                if (!rect.Stretches(axis))
                    node.SetAxis(axis, at, at, at, inward[(int)axis], rect.SizeDelta[(int)axis]);
            }
            return node.Floating();
        }

        /// <summary>Covers its parent, or takes all the room that a row or column leaves.</summary>
        public SceneObject Fill(Insets margin = default) =>
            node.FillWidth(margin.Left, margin.Right).FillHeight(margin.Top, margin.Bottom);

        public SceneObject FillWidth(float left = 0, float right = 0) =>
            node.SetAxis(Axis.Horizontal, 0, 1, 0.5f, (left - right) / 2, -left - right);

        public SceneObject FillHeight(float top = 0, float bottom = 0) =>
            node.SetAxis(Axis.Vertical, 0, 1, 0.5f, (bottom - top) / 2, -top - bottom);

        /// <inheritdoc cref="AnchoredRect.Weight"/>
        public SceneObject Weight(float weight)
        {
            node.Rect.Weight = weight;
            return node;
        }

        /// <inheritdoc cref="AnchoredRect.Floats"/>
        public SceneObject Floating()
        {
            node.Rect.Floats = true;
            return node;
        }

        public SceneObject Turned(float degrees)
        {
            node.Rect.Angle = degrees;
            return node;
        }

        private SceneObject SetLength(Axis axis, float length)
        {
            var (rect, i) = (node.Rect, (int)axis);
            if (axis == Axis.Horizontal)
                rect.FitWidth = false;
            else
                rect.FitHeight = false;
            return rect.Stretches(axis)
                ? node.SetAxis(axis, 0.5f, 0.5f, 0.5f, 0, length)
                : node.SetAxis(axis, rect.AnchorMin[i], rect.AnchorMax[i], rect.Pivot[i], rect.AnchorOffset[i], length);
        }

        private SceneObject SetAxis(Axis axis, float min, float max, float pivot, float position, float size)
        {
            var (rect, i) = (node.Rect, (int)axis);
            rect.AnchorMin = rect.AnchorMin.WithElement(i, min);
            rect.AnchorMax = rect.AnchorMax.WithElement(i, max);
            rect.Pivot = rect.Pivot.WithElement(i, pivot);
            rect.AnchorOffset = rect.AnchorOffset.WithElement(i, position);
            rect.SizeDelta = rect.SizeDelta.WithElement(i, size);
            return node;
        }
    }
}
