namespace Vellicot.Editor;

/// <summary>One cell of the editor grid: its picture, its number and its kind. Rows count from 1 at the bottom.</summary>
public sealed class EditorCell(int row, int column)
{
    public const int FullTurn = 360;
    public const int QuarterTurn = 90;

    public int Row { get; } = row;

    public int Column { get; } = column;

    public string Picture { get; set; } = Pictures.Square;

    public bool PictureShown { get; set; }

    /// <summary>The picture's turn in degrees, counter-clockwise: 0, 90, 180 or 270.</summary>
    public int Turn
    {
        get;
        set => field = ((value % FullTurn) + FullTurn) % FullTurn;
    }

    public float Width { get; set; } = Pictures.BrickSize;

    public float Height { get; set; } = Pictures.BrickSize;

    /// <summary>Walls are drawn as a stretched frame rather than a scaled picture.</summary>
    public bool Sliced { get; set; }

    /// <summary>How far a tall wall's picture stands above the middle of its cell.</summary>
    public float Raise { get; set; }

    public bool NumberShown { get; set; }

    public int Number { get; set; } = 1;

    /// <summary>The number is drawn green: doubled or evened hit points.</summary>
    public bool Green { get; set; }

    public CellKind Kind { get; set; }

    public string Name => $"Brick_line{Row}_{Column}";

    /// <summary>Empties the cell, leaving its picture's name and width and its number's text and colour.</summary>
    public void Clear()
    {
        (Turn, Raise, Height) = (0, 0, Pictures.BrickSize);
        (PictureShown, NumberShown, Kind) = (false, false, CellKind.Empty);
    }

    public void Hide() => (PictureShown, NumberShown) = (false, false);

    /// <summary>Shows a picture drawn plain, at its place in the cell.</summary>
    public void Show(string picture, float size = Pictures.BrickSize, int turn = 0)
    {
        (Picture, PictureShown, Sliced, Raise, Turn) = (picture, true, false, 0, turn);
        (Width, Height) = (size, size);
    }

    public void SetNumber(int number, bool green = false) => (NumberShown, Number, Green) = (true, number, green);

    /// <summary>Takes over everything that another cell shows and holds.</summary>
    public void CopyFrom(EditorCell other)
    {
        (Picture, PictureShown, Turn, Width, Height, Sliced, Raise) =
            (other.Picture, other.PictureShown, other.Turn, other.Width, other.Height, other.Sliced, other.Raise);
        (NumberShown, Number, Green, Kind) = (other.NumberShown, other.Number, other.Green, other.Kind);
    }

    /// <summary>A copy that belongs to no grid.</summary>
    public EditorCell Clone()
    {
        var clone = new EditorCell(Row, Column);
        clone.CopyFrom(this);
        return clone;
    }

    /// <summary>The next quarter turn clockwise: 0, 270, 180, 90, 0.</summary>
    public static int Clockwise(int turn) => (turn + FullTurn - QuarterTurn) % FullTurn;
}
