/*
 * Keeps a number between two bounds and shows it as the place of a handle and the fill of an
 * optional bar. A press or drag only sets Value, whose setter clamps and notifies; OnArranged
 * later derives the visuals from it.
 */
namespace Varnhold.Engine;

/// <summary>Picks a number by dragging a handle from left to right.</summary>
public sealed class Slider : Control, IDragHandler
{
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>Moves along the width of its parent.</summary>
    public required AnchoredRect Handle { get; init; }
    public FillableGraphic? Bar { get; init; }

    public float Value
    {
        get;
        set
        {
            // The inner Max keeps Clamp from throwing when Max lies below Min; the value is then
            // Min.
            var next = Math.Clamp(value, Min, Math.Max(Min, Max));
            if (next == field)
                return;
            field = next;
            Changed?.Invoke(next);
        }
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        if (IsInteractable)
            NoteUse();
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsInteractable && Handle.Parent is { Bounds.Width: > 0 } track)
            Value = float.Lerp(Min, Max, (track.ToLocal(pointer.Position).X - track.Bounds.X) / track.Bounds.Width);
    }

    internal override void OnArranged()
    {
        // With Min 10, Max 30 and Value 15 the share is 0.25. Changed bounds do not adjust Value,
        // hence the clamp here.
        var share = Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0;
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
        Bar?.FillAmount = share;
    }
}
