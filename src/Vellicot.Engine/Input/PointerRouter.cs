/*
 * Carries one press from start to end. Press picks the hit area under the point and the running
 * scroll view above it, Hold follows the pointer while it is down, and Release or Cancel finishes
 * both. Area and list share the press until the pointer wanders too far; then the area is
 * cancelled and the list alone goes on.
 */
namespace Vellicot.Engine;

/// <summary>Turns presses, drags and releases into the events of hit areas and the movement of scroll views.</summary>
internal sealed class PointerRouter(World world)
{
    /// <summary>How far, in UI units, a press in a list may wander and still be a click.</summary>
    private const float DragThreshold = 12;

    private readonly DrawOrder order = new();
    private HitArea? pressed;
    private ScrollView? list;
    private Vector2 pressPoint;
    private Vector2 lastPoint;

    public HitArea? Pick(Vector2 point)
    {
        // Searched from the back, so where areas overlap the one collected last wins.
        var entries = order.Collect(world, includeTransparent: true);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Node.HitArea is { Enabled: true } area && entries[i].Clip.Contains(point) && area.Contains(point))
                return area;
        }
        return null;
    }

    public void Press(Vector2 point)
    {
        pressPoint = lastPoint = point;
        pressed = Pick(point);
        if (world.Input.Focus is Component focus && focus != pressed)
            world.Input.Focus = null;
        list = pressed?.Node.FindAbove<ScrollView>() is { IsRunning: true } view ? view : null;
        list?.Halt();
        pressed?.HandlePress();
    }

    public void Hold(Vector2 point)
    {
        if (list is { IsRunning: true } && (list.IsDragging || Vector2.Distance(point, pressPoint) > DragThreshold))
        {
            // Only the first drag still finds an area to cancel. lastPoint is the press point
            // until then, so a move from x 0 to 15 hands the list all 15 units.
            TakePressed()?.HandleCancel();
            list.Drag(lastPoint, point);
            lastPoint = point;
        }
    }

    public void Release(Vector2 point)
    {
        LetGoOfList();
        if (TakePressed() is { } area)
            area.HandleRelease(clicked: Pick(point) == area);
    }

    public void Cancel()
    {
        LetGoOfList();
        TakePressed()?.HandleCancel();
    }

    public void Wheel(Vector2 point, float notches)
    {
        if (Pick(point)?.Node.FindAbove<ScrollView>() is { IsRunning: true } view)
            view.Wheel(notches);
    }

    private HitArea? TakePressed()
    {
        // The field is emptied before a handler runs, so a press ends just once.
        var area = pressed;
        pressed = null;
        return area.Exists() ? area : null;
    }

    private void LetGoOfList()
    {
        list?.EndDrag();
        list = null;
    }
}
