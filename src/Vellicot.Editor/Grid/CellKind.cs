namespace Vellicot.Editor;

/// <summary>What the generators take a cell to hold. The file writer goes by the picture instead.</summary>
public enum CellKind
{
    /// <summary>A cell that was never cleared.</summary>
    Unset = 0,
    Empty = 1,
    Square = 2,
    DoubledSquare = 3,
    Triangle = 4,
    DamagePickup = 5,
    Bomb = 6,
    TurnOpen = 7,
    TurnClosed = 8,
    FixedTurnOpen = 9,
    FixedTurnClosed = 10,
    FixedSquare = 15,
    FixedTriangle = 16,
    SteelSquare = 17,
    SteelTriangle = 18,
    PlusBall = 19,
    Bonus = 20,
}
