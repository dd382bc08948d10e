/*
 * Translates the names that cells hold into the names of the art drawn for them. The two are kept
 * apart, so a picture can get other art here while the name that the file writer reads stays as it
 * is. The view asks for the art of cells and of the selection, the toolbar for that of its picture
 * buttons, through the one method Of.
 */
namespace Vellicot.Editor;

/// <summary>The art that shows each of the editor's pictures.</summary>
public static class EditorArt
{
    /// <summary>
    /// Entries are set through the indexer, so a key written twice keeps its last value without an
    /// error. A picture left out raises no error either: Of answers "white" for it.
    /// </summary>
    private static readonly Dictionary<string, string> Art = new()
    {
        [Pictures.Square] = "brick_1",
        [Pictures.Triangle] = "brick_1_1",
        [Pictures.DoubledSquare] = "brick_8",
        [Pictures.DoubledTriangle] = "brick_8_1",
        [Pictures.Bonus] = "editor_bonus",
        [Pictures.FixedSquare] = "brick_lock_6",
        [Pictures.FixedTriangle] = "brick_lock_6_1",
        [Pictures.SteelSquare] = "brick_steel",
        [Pictures.SteelTriangle] = "brick_steel_1",
        [Pictures.AltSquare] = "editor_alt_square",
        [Pictures.RowBomb] = "brick_bomb_row",
        [Pictures.ColumnBomb] = "brick_bomb_column",
        [Pictures.AroundBomb] = "brick_bomb_around",
        [Pictures.CrossBomb] = "brick_bomb_cross",
        [Pictures.TurnOpen] = "editor_turn_open",
        [Pictures.TurnClosed] = "editor_turn_closed",
        [Pictures.FixedTurnOpen] = "editor_turn_fixed_open",
        [Pictures.FixedTurnClosed] = "editor_turn_fixed_closed",
        [Pictures.PlusBall] = "pickup_ball",
        [Pictures.RowDamage] = "pickup_row",
        [Pictures.ColumnDamage] = "pickup_column",
        [Pictures.CrossDamage] = "pickup_cross",
        [Pictures.Spread] = "pickup_spread",
        [Pictures.Wall] = "editor_wall",
        [Pictures.Star] = "editor_star",
        [Pictures.LengthAttack] = "editor_length",
        [Pictures.BreadthAttack] = "editor_breadth",
        [Pictures.Erase] = "finger",
        [Pictures.Rotate] = "icon_replay",
    };

    /// <summary>The art of a picture; a plain square for a name that has none, such as the empty selection.</summary>
    public static string Of(string picture) => Art.GetValueOrDefault(picture, "white");
}
