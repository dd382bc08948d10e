namespace Vellicot.Tests;

public class ScreensTests
{
    public static TheoryData<string> Names => [.. ScreensCommand.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFindsItsArtSoundsAndTexts(string name)
    {
        using var player = ScreensCommand.Stage(ScreensCommand.Shots.Single(shot => shot.Name == name));
        player.Screenshot(scale: 0.25f);
        Assert.Empty(player.Log.Errors);
    }
}
