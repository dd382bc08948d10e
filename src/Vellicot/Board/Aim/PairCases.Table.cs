namespace Vellicot;

public static partial class PairCases
{
    private static readonly SideRule? No = null;
    private static readonly SideRule Flat = new(Window.Centered, Picks: null);

    /// <summary>
    /// The rules of a pair's two sides, by pair code. Each group has a line for brick 2 above, below, right and left
    /// of brick 1, and each line an entry for each shape of brick 2.
    /// </summary>
    private static readonly (SideRule? RightOrTop, SideRule? LeftOrBottom)[] Table =
    [
        // Brick 1 is a square
        (Flat, Flat), (Low("baB-"), Flat), (No, Flat), (Flat, No), (Flat, High("B-ab")),
        (Flat, Flat), (No, Flat), (High("ab-B"), Flat), (Flat, Low("-Bab")), (Flat, No),
        (Flat, Flat), (High("aBb-"), Flat), (Flat, Low("Bb-a")), (Flat, No), (No, Flat),
        (Flat, Flat), (No, Flat), (Flat, No), (Flat, High("-aBb")), (Low("a-bB"), Flat),
        // Brick 1 is the lower-left triangle
        (No, Flat), (No, Flat), (No, Flat), (No, No), (No, High("B-ba")),
        (Low("abA-"), Flat), (No, Flat), (Ridge("ssAB"), Flat), (Low("abA-"), Low("-Bab")), (Low("abA-"), No),
        (No, Flat), (No, Flat), (No, Low("Bb-a")), (No, No), (No, Flat),
        (High("bAa-"), Flat), (No, Flat), (High("aAb-"), No), (High("aAb-"), High("-aBb")), (Ridge("sAsB"), Flat),
        // Brick 1 is the upper-left triangle
        (High("ba-A"), Flat), (Ridge("ssBA"), Flat), (No, Flat), (High("ba-A"), No), (High("ba-A"), High("B-ba")),
        (No, Flat), (No, Flat), (No, Flat), (No, Low("-Bab")), (No, No),
        (Flat, No), (High("bBa-"), No), (Flat, No), (Flat, No), (No, No),
        (Flat, Low("Aa-b")), (No, Low("As-s")), (Flat, No), (Flat, Ridge("AsBs")), (Low("a-bU"), Low("Aa-b")),
        // Brick 1 is the upper-right triangle
        (Flat, Low("-Aba")), (Low("baB-"), Low("--ba")), (No, Low("--ab")), (Flat, No), (Flat, Ridge("BAss")),
        (Flat, No), (No, No), (High("ab-B"), No), (Flat, No), (Flat, No),
        (Flat, High("-bAa")), (High("bBa-"), High("-bAa")), (Flat, Ridge("AsBs")), (Flat, No), (No, High("-bAa")),
        (Flat, No), (No, No), (Flat, No), (Flat, No), (Low("a-bB"), No),
        // Brick 1 is the lower-right triangle
        (Flat, No), (Low("baB-"), No), (No, No), (Flat, No), (Flat, No),
        (Flat, High("A-ab")), (No, High("A-ab")), (High("ab-B"), High("A-ab")), (Flat, Ridge("ABss")), (Flat, No),
        (Low("a-bA"), Flat), (Ridge("sBsA"), Flat), (Low("b-aA"), Low("Bb-a")), (Low("b-aA"), No), (No, Flat),
        (No, Flat), (No, Flat), (No, No), (No, High("-aBb")), (No, Flat),
    ];

    /// <summary>How the stretch in which both bricks are met lies about their seam.</summary>
    private enum Window
    {
        Centered,
        WideBelow,
        WideAbove,

        /// <summary>Narrow both ways, where two slanted faces meet.</summary>
        Ridge,
    }

    private static SideRule Low(string picks) => new(Window.WideBelow, picks);

    private static SideRule High(string picks) => new(Window.WideAbove, picks);

    private static SideRule Ridge(string picks) => new(Window.Ridge, picks);

    /// <param name="Picks">
    /// For a side with a slanted face: whose normal counts when aiming down-left, up-left, down-right and up-right.
    /// A is brick 1's and B brick 2's. With a, b and s it is that of the brick on the ball's side of the seam; exactly
    /// on the seam a takes brick 1, b brick 2 and s neither. U is straight up, and a dash leaves the choice open.
    /// </param>
    private sealed record SideRule(Window Window, string? Picks);
}
