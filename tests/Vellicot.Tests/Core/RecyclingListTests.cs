/*
 * Checks that a scrolling list which reuses 17 cells for 400 rows shows the right ones after small
 * and large jumps.
 */
namespace Vellicot.Tests;

public class RecyclingListTests
{
    private const int RowHeight = 80;
    private const int ViewHeight = 13 * RowHeight;

    [Fact]
    public void EveryRowInViewIsShownByTheCellAtItsPlaceAfterAnyJump()
    {
        using var host = new HeadlessHost();
        var cells = Enumerable.Range(0, 17).Select(row => new Node($"{row}").At(0, -row * RowHeight).With(new Cell())).ToArray();
        var rows = new Node("Rows", cells).With(new RecyclingList { ItemSize = RowHeight, Rows = (-300, 99) });
        // The view's middle stops six rows short of either end, so rows -300 to -288 or 87 to 99
        // just fill it.
        var view = host.Show(Kit.Scroller("List", 600, ViewHeight, rows, -294 * RowHeight, 93 * RowHeight)).Get<ScrollView>();
        host.Tick();

        var random = new Random(1);
        for (var jump = 0; jump < 500; jump++)
        {
            var reach = jump % 5 == 0 ? 20_000 : 500;
            view.JumpTo(view.Offset + random.Next(-reach, reach));

            Assert.All(cells, cell => Assert.Equal(-cell.Y / RowHeight, cell.Get<Cell>().MemIndex));
            // At offset 250 the middle row is 3, and rows -3 to 9 must each have a cell.
            var middle = (int)MathF.Round(view.Offset / RowHeight);
            Assert.Empty(Enumerable.Range(middle - 6, 13).Except(cells.Select(cell => cell.Get<Cell>().MemIndex)));
        }
    }

    private sealed class Cell : IScrollBar;
}
