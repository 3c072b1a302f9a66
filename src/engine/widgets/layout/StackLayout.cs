/*
 * Arranges members in a line by working out their sizes before their positions. WantSizes asks the
 * current pass for widths, shares out the horizontal room, and only then asks for heights, because
 * a height can depend on the final width. PlaceChildren also shares the vertical room, then walks
 * a cursor along the axis to write each slot. The list of sizes carries results between these
 * steps and matches the member list index by index.
 */
namespace Varnhold.Engine;

/// <summary>
/// A row or a column. Children that stretch along it share the room that is left, and those that stretch across it
/// fill it. When room runs out, text gives way.
/// </summary>
public sealed class StackLayout(Axis axis) : LayoutGroup
{
    private readonly List<Vector2> _sizes = [];

    public override float PreferredWidth()
    {
        var pass = LayoutPass.Instance;
        var members = Members();
        // Lengths add up along the axis, but across it only the largest counts, so gaps matter
        // only along it.
        var width = axis == Axis.Horizontal ? Gaps(members.Count) : 0;
        foreach (var member in members)
            width = Combine(Axis.Horizontal, width, pass.WantedWidth(member));
        return width + Padding.Total.X;
    }

    public override float PreferredHeight(float width)
    {
        var members = Members();
        WantSizes(members, width - Padding.Total.X);
        var height = axis == Axis.Vertical ? Gaps(members.Count) : 0;
        foreach (var size in _sizes)
            height = Combine(Axis.Vertical, height, size.Y);
        return height + Padding.Total.Y;
    }

    internal override void PlaceChildren(Vector2 size)
    {
        var members = Members();
        var room = size - Padding.Total;
        WantSizes(members, room.X);
        Share(members, Axis.Vertical, room.Y);

        var along = (int)axis;
        var used = Gaps(members.Count);
        foreach (var memberSize in _sizes)
            used += memberSize[along];

        // Reckoned from the top-left corner, the way one reads.
        var align = new Vector2(Align.Fraction().X, 1 - Align.Fraction().Y);
        var cursor = (room[along] - used) * align[along];
        for (var i = 0; i < members.Count; i++)
        {
            var corner = (room - _sizes[i]) * align;
            corner[along] = cursor;
            cursor += _sizes[i][along] + Gap;
            // Turns a top-left corner into the bottom-left one of a slot with y up: in a height of
            // 100, with top padding 10, corner 20 and a member 30 tall, min.Y is 40.
            var min = new Vector2(Padding.Left + corner.X, size.Y - Padding.Top - corner.Y - _sizes[i].Y);
            members[i].Slot = new Rect(min, _sizes[i]);
        }
    }

    /// <summary>
    /// A fitted width may shrink whatever the content, a fitted height only for a label; fixed
    /// sizes stay.
    /// </summary>
    private static bool GivesWay(AnchoredRect member, Axis on) =>
        member.Fits(on) && !member.Stretches(on) && (on == Axis.Horizontal || member.Content is Label);

    private float Combine(Axis on, float total, float length) => on == axis ? total + length : Math.Max(total, length);

    private void WantSizes(List<AnchoredRect> members, float width)
    {
        var pass = LayoutPass.Instance;
        _sizes.Clear();
        foreach (var member in members)
            _sizes.Add(new Vector2(pass.WantedWidth(member), 0));
        Share(members, Axis.Horizontal, width);
        for (var i = 0; i < members.Count; i++)
            _sizes[i] = _sizes[i] with { Y = pass.WantedHeight(members[i], _sizes[i].X) };
    }

    private void Share(List<AnchoredRect> members, Axis on, float room)
    {
        var (spare, weights, yielding) = (room - Gaps(members.Count), 0f, 0f);
        for (var i = 0; i < members.Count; i++)
        {
            var length = _sizes[i][(int)on];
            if (members[i].Stretches(on))
                weights += members[i].Weight;
            else
                spare -= length;
            if (GivesWay(members[i], on))
                yielding += length;
        }

        // Along the axis, stretching members split the spare room by weight: 300 less two gaps of
        // 10 and a fixed 80 leaves 200, which weights 1 and 3 take as 50 and 150. When the spare
        // is negative, yielding members lose in proportion: without gaps, 60 and 180 in a room of
        // 200 become 50 and 150.
        for (var i = 0; i < members.Count; i++)
        {
            var (member, size) = (members[i], _sizes[i]);
            var length = size[(int)on];
            if (member.Stretches(on))
                length = on == axis ? spare * member.Weight / weights : room;
            else if (GivesWay(member, on) && length > 0)
                length = Math.Min(length, on == axis ? length + spare * length / yielding : room);
            // Fixed members alone can overrun the room, which would drive the others below zero.
            size[(int)on] = Math.Max(0, length);
            _sizes[i] = size;
        }
    }
}
