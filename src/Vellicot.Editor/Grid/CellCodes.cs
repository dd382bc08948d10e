namespace Vellicot.Editor;

/// <summary>Between what a cell shows and the code that a stage file gives it, both ways.</summary>
public static class CellCodes
{
    /// <summary>The codes of an unturned triangle picture and of its turns by 270°, 180° and 90°: code 3 is filled lower-right.</summary>
    private static readonly int[] TriangleOffsets = [1, 0, 3, 2];

    /// <summary>The code that a file gives a cell, and its hit points.</summary>
    public static CellRecord Record(EditorCell cell)
    {
        var (code, numbered, doubled) = Code(cell.Picture, cell.Turn);
        if (!cell.PictureShown)
            return new CellRecord(cell.Row, cell.Column, BrickType.None, 0, doubled);
        return new CellRecord(cell.Row, cell.Column, code, numbered ? cell.Number : 0, doubled);
    }

    /// <summary>The code of a picture at a turn; whether the number counts; whether it shows doubled hit points.</summary>
    public static (BrickType Code, bool Numbered, bool Doubled) Code(string picture, int turn) => picture switch
    {
        Pictures.Square or Pictures.AltSquare => (BrickType.Normal, true, false),
        Pictures.DoubledSquare => (BrickType.Normal, true, true),
        Pictures.Triangle => (Triangle(BrickType.Triangle_RB, turn), true, false),
        Pictures.DoubledTriangle => (Triangle(BrickType.Triangle_RB, turn), true, true),
        Pictures.RowBomb => (BrickType.HorizontalBomb, true, false),
        Pictures.ColumnBomb => (BrickType.VerticalBomb, true, false),
        Pictures.AroundBomb => (BrickType.SurroundBomb, true, false),
        Pictures.CrossBomb => (BrickType.HoriVerticalBomb, true, false),
        Pictures.TurnOpen => (BrickType.TurnChange, true, false),
        Pictures.FixedTurnOpen => (BrickType.TurnChange_NM, true, false),
        Pictures.TurnClosed => (BrickType.TurnChange_Close, true, false),
        Pictures.FixedTurnClosed => (BrickType.TurnChange_NM_Close, true, false),
        Pictures.FixedSquare => (BrickType.NMNormal, true, false),
        Pictures.FixedTriangle => (Triangle(BrickType.NMTriangle_RB, turn), true, false),
        Pictures.SteelSquare => (BrickType.NMNormal_ND, false, false),
        Pictures.SteelTriangle => (Triangle(BrickType.NMTriangle_RB_ND, turn), false, false),
        Pictures.Bonus => (BrickType.NormalBonus, true, false),
        Pictures.PlusBall => (BrickType.ItemPlus1, false, false),
        Pictures.RowDamage => (BrickType.HorizontalDamage, false, false),
        Pictures.ColumnDamage => (BrickType.VerticalDamage, false, false),
        Pictures.CrossDamage => (BrickType.HoriVerticalDamage, false, false),
        Pictures.Spread => (BrickType.Spread, false, false),
        _ => (BrickType.None, false, false),
    } is var (code, numbered, doubled) && code == OddAngle ? default : (code, numbered, doubled);

    /// <summary>A triangle that stands at no quarter turn: a file keeps it as an empty cell.</summary>
    private const BrickType OddAngle = (BrickType)(-1);

    /// <summary>The code of a triangle family (its first code is filled upper-right) at a turn.</summary>
    private static BrickType Triangle(BrickType first, int turn) =>
        turn % EditorCell.QuarterTurn == 0 ? first + TriangleOffsets[turn / EditorCell.QuarterTurn] : OddAngle;

    /// <summary>The turn of a triangle picture for the code's place in its family (0 filled upper-right … 3 upper-left).</summary>
    public static int TriangleTurn(int place) => Array.IndexOf(TriangleOffsets, place) is var quarter and >= 0
        ? quarter * EditorCell.QuarterTurn
        : throw new ArgumentOutOfRangeException(nameof(place));

    /// <summary>Rebuilds a cell from a code, as loading a file or an undo does. Returns false for code 0, which leaves it alone.</summary>
    public static bool Rebuild(EditorCell cell, BrickType code, int hp, bool doubled = false)
    {
        cell.Raise = 0;
        if (code == BrickType.None)
            return false;
        cell.Show(Pictures.Square);
        cell.SetNumber(hp);
        cell.Kind = CellKind.Empty;
        switch (code)
        {
            case BrickType.Normal:
                (cell.Kind, cell.Picture, cell.Green) = (CellKind.Square, doubled ? Pictures.DoubledSquare : Pictures.Square, doubled);
                break;
            case >= BrickType.Triangle_RB and <= BrickType.Triangle_RT:
                (cell.Kind, cell.Picture, cell.Green) = (CellKind.Triangle, doubled ? Pictures.DoubledTriangle : Pictures.Triangle, doubled);
                cell.Turn = TriangleTurn(code - BrickType.Triangle_RB);
                break;
            case >= BrickType.HorizontalBomb and <= BrickType.HoriVerticalBomb:
                (cell.Kind, cell.Picture) = (CellKind.Bomb, Pictures.BombCycle[code - BrickType.HorizontalBomb]);
                break;
            case BrickType.TurnChange:
                (cell.Kind, cell.Picture) = (CellKind.TurnOpen, Pictures.TurnOpen);
                break;
            case BrickType.TurnChange_NM:
                (cell.Kind, cell.Picture) = (CellKind.FixedTurnOpen, Pictures.FixedTurnOpen);
                break;
            case BrickType.TurnChange_Close:
                (cell.Kind, cell.Picture) = (CellKind.TurnClosed, Pictures.TurnClosed);
                break;
            case BrickType.TurnChange_NM_Close:
                (cell.Kind, cell.Picture) = (CellKind.FixedTurnClosed, Pictures.FixedTurnClosed);
                break;
            case BrickType.NMNormal:
                (cell.Kind, cell.Picture) = (CellKind.FixedSquare, Pictures.FixedSquare);
                break;
            case >= BrickType.NMTriangle_RB and <= BrickType.NMTriangle_RT:
                (cell.Kind, cell.Picture) = (CellKind.FixedTriangle, Pictures.FixedTriangle);
                cell.Turn = TriangleTurn(code - BrickType.NMTriangle_RB);
                break;
            case BrickType.NMNormal_ND:
                (cell.Kind, cell.Picture, cell.NumberShown) = (CellKind.SteelSquare, Pictures.SteelSquare, false);
                break;
            case >= BrickType.NMTriangle_RB_ND and <= BrickType.NMTriangle_RT_ND:
                (cell.Kind, cell.Picture, cell.NumberShown) = (CellKind.SteelTriangle, Pictures.SteelTriangle, false);
                cell.Turn = TriangleTurn(code - BrickType.NMTriangle_RB_ND);
                break;
            case BrickType.NormalHp2:
                (cell.Kind, cell.Green) = (CellKind.DoubledSquare, true);
                break;
            case BrickType.NormalBonus:
                (cell.Kind, cell.Picture) = (CellKind.Bonus, Pictures.Bonus);
                break;
            case BrickType.ItemPlus1:
                cell.Show(Pictures.PlusBall, Pictures.PickupSize);
                (cell.Kind, cell.NumberShown) = (CellKind.PlusBall, false);
                break;
            case >= BrickType.HorizontalDamage and <= BrickType.Spread:
                cell.Show(Pictures.DamageCycle[code - BrickType.HorizontalDamage], Pictures.PickupSize);
                (cell.Kind, cell.NumberShown) = (CellKind.DamagePickup, false);
                break;
        }
        return true;
    }
}
