/*
 * Begin notes where each active unit rests and when it may fall, then lifts it. Step lowers the
 * units whose time has come and drops each from the list once landed, so IsRunning turns false
 * after the last.
 */
namespace Vellicot;

/// <summary>Lifts the first rows of a stage out of sight and lets them fall into place, the lowest first.</summary>
public sealed class DropIn
{
    private const float LiftedY = 120;
    private const float FirstRowSeconds = 0.5f;
    private const float SecondsBetweenRows = 0.15f;
    /// <summary>
    /// Distance per Step call, not per second: a cell of 64 takes two calls.
    /// </summary>
    private const float FallPerFrame = 32;

    private readonly List<(Node Unit, float RestingY, float StartsAt)> falling = [];
    private float elapsed;

    public bool IsRunning => falling.Count > 0;

    public void Begin(IEnumerable<Node> units)
    {
        var bottom = BoardGrid.LayoutCell(0, 0).Y;
        foreach (var unit in units.Where(unit => unit.Active))
        {
            // Resting height is read before the lift; two rows above the bottom starts at 0.5 +
            // 0.15 * 2 = 0.8 seconds.
            falling.Add((unit, unit.Y, FirstRowSeconds + SecondsBetweenRows * (unit.Y - bottom) / BoardGrid.Cell));
            unit.Y = LiftedY;
        }
    }

    public void Step(float seconds)
    {
        // Without the zero check, units would keep falling while time stands still.
        if (!IsRunning || seconds == 0)
            return;

        elapsed += seconds;
        // Backwards, so RemoveAt shifts no entry still to be visited.
        for (var i = falling.Count - 1; i >= 0; i--)
        {
            var (unit, restingY, startsAt) = falling[i];
            if (elapsed <= startsAt)
                continue;
            if (unit.Y > restingY)
            {
                unit.Y = Math.Max(restingY, unit.Y - FallPerFrame);
                continue;
            }
            unit.Find<Brick>()?.StartTurnani();
            unit.Find<Item>()?.StartTurnani();
            falling.RemoveAt(i);
        }
    }
}
