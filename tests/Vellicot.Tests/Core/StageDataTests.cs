/*
 * Checks how stage text becomes cells and how the score list becomes star thresholds, then stars
 * and bar width. Layout cases call the parser directly or go through the account's file reading;
 * threshold cases boot a player on a patched score list.
 */
namespace Vellicot.Tests;

public class StageDataTests
{
    [Fact]
    public void ALayoutComesBottomRowFirst()
    {
        // The first block holds kinds, as number or name, the second hit points. The last written
        // row gets y 0, so 77 with 3 points comes before 1 with 12; the blank line counts as no
        // row.
        var cells = StageLayout.Parse("[data]\r\n1,Spread,\r\n\r\n0,77,\r\n[data]\r\n12,0,\r\n0,3,\r\n");

        Assert.Equal(
            [(0, 0, 0, 0), (77, 3, 1, 0), (1, 12, 0, 1), (105, 0, 1, 1)],
            cells.Select(cell => ((int)cell.bricktype, cell.hp, (int)cell.brickpos_x, (int)cell.brickpos_y)));
    }

    /// <summary>A brick that should take hit points and has none would stand blank, never break, and keep the stage from its clear.</summary>
    [Theory]
    [InlineData("1", "0", BrickType.None, 0)]
    [InlineData("7", "-3", BrickType.None, 0)]
    [InlineData("22", "0", BrickType.None, 0)]
    [InlineData("1", "12345", BrickType.Normal, 12345)]
    [InlineData("16", "0", BrickType.NMNormal_ND, 0)]
    [InlineData("101", "0", BrickType.ItemPlus1, 0)]
    public void ABrickWithoutHitPointsLeavesItsCellEmpty(string code, string hitPoints, BrickType kind, int hp)
    {
        // Kinds 1, 7 and 22 need points, so 0 or -3 leaves an empty cell with 0; 16 and 101 keep
        // their kind without any.
        var cell = Assert.Single(StageLayout.Parse($"[data]\r\n{code},\r\n[data]\r\n{hitPoints},\r\n"));

        Assert.Equal((kind, hp), (cell.bricktype, cell.hp));
    }

    /// <summary>
    /// In order: no text, no second block, an unknown name, a number too big for an int, a column
    /// too many, and a row too many.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[data]|1,|")]
    [InlineData("[data]|Marble,|[data]|1,|")]
    [InlineData("[data]|1,|[data]|99999999999,|")]
    [InlineData("[data]|1,|[data]|1,1,|")]
    [InlineData("[data]|1,|1,|[data]|1,|")]
    public void AMalformedLayoutIsLoggedAndMissing(string text)
    {
        using var player = new TestPlayer(PatchedContent.Machine(("map/1.txt", text)));

        Account.Instance.ReadFile("1");

        Assert.Null(Account.Instance.GetMap("1"));
        Assert.Single(player.Log.Warnings);
    }

    [Theory]
    [InlineData(1, 433, 657)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 4000, 20000)]
    [InlineData(1030, 433, 657)]
    [InlineData(1031, 1013, 1536)]
    [InlineData(500001, 2000, 3000)]
    public void StarThresholdsFollowFromTheScoreList(int stage, int lower, int upper)
    {
        // Bad rows do not stop the boot. Stages 2 and 3, run together by a space, give zeros; 4,
        // with a letter, gives 4000 and 20000; 500001, which has no row, gives 2000 and 3000.
        using var player = new TestPlayer(PatchedContent.Machine(
            ("map/maps.txt", "1,40,10,12|1,9,9,9|2,10,40,12 3,40,10,0|4,x,1,1|971,60,12,13|1000,40,10,12|"))).Boot();

        Assert.Equal(new StarThresholds(lower, upper), StageScore.Instance.GetScore(stage));
    }

    [Theory]
    [InlineData(0, 0, 1, 3, 336)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(500, 500, 400, 1, 166)]
    [InlineData(500, 500, 501, 3, 336)]
    public void ThresholdsOfZeroOrOfOneValueStillGiveStarsAndABar(int lower, int upper, int score, int stars, int width)
    {
        // Equal thresholds leave no span between them to divide by. At 500 and 500 a score goes
        // from one star at 400 straight to three at 501, with a full bar.
        var thresholds = new StarThresholds(lower, upper);

        Assert.Equal((stars, width), (StarBar.StarsFor(score, thresholds), StarBar.WidthFor(score, thresholds, StarBar.Scoring)));
    }
}
