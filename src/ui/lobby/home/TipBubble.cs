namespace Varnhold.UI;

/// <summary>Explains a counter of the top bar for as long as it is pressed.</summary>
internal sealed class TipBubble : Widget
{
    private const float Width = 520;

    public required Label TipText { get; init; }

    public static SceneObject Build(out TipBubble tip) =>
        Kit.Card(out _, Theme.Text, Kit.Label(out var text, TextStyle.Body.Sized(28).Inked()).FillWidth())
            .Set<Shape>(face => face.Shading = 0.05f)
            .Named("Tip")
            .Width(Width)
            .AsColumn(padding: Space.Medium)
            .With(new TipBubble { TipText = text }, out tip)
            .OnShow(Motion.Scale(0.8f, 1), 0.15f, Ease.OutBack)
            .Hidden();

    public void Explain(SceneObject anchor, int stringId) =>
        anchor.With(
            new UIButtonHandler { OnPointerDownCb = () => OpenTipUI(stringId, anchor.Rect), OnPointerUpCb = CloseTipUI }
        );

    private void OpenTipUI(int stringId, AnchoredRect anchor)
    {
        TipText.Text = StringHelper.GetString(stringId);
        var below = anchor.ScreenBounds;
        Rect.Pivot = new Vector2(0.5f, 1.2f);
        Rect.MoveToScreenPoint(Inside(new Vector2(below.X + below.Width / 2, below.Y)));
        Visible = true;
    }

    // Under a counter at the window's edge the tip slides inwards, so that it never runs out of the window.
    private Vector2 Inside(Vector2 screenPoint)
    {
        if (Rect.Parent is not { } window)
            return screenPoint;
        var (room, point) = (window.Bounds, window.ToLocal(screenPoint));
        var least = room.X + Space.Small + Rect.Pivot.X * Width;
        var most = room.Max.X - Space.Small - (1 - Rect.Pivot.X) * Width;
        point.X = least <= most ? Math.Clamp(point.X, least, most) : room.Center.X;
        return window.ToScreen(point);
    }

    private void CloseTipUI() => Visible = false;
}
