using System.Text.RegularExpressions;

namespace Vellicot.Tests;

public class ScreensTests
{
    /// <summary>The least contrast of a text with what stands behind it, and of a large one, as the usual reading rule asks.</summary>
    private const float LeastContrast = 4.5f, LeastLargeContrast = 3;

    /// <summary>Bold text from this size on counts as large.</summary>
    private const float LargeSize = 36;

    /// <summary>
    /// The bright faces on which the look sets white words below 4.5 to 1: the jewel buttons and tabs, the deep jewel
    /// bricks, their flash and the bombs. Any other ink on them, such as the dark number of a light brick, is held to the rule.
    /// </summary>
    private static readonly Regex WhiteOnBright = new("^(button_(pink|green|cyan|orange)|tab_on|brick_(lock_)?[5-8]|brick_flash|brick_bomb)");

    public static TheoryData<string> Names => [.. ScreensCommand.Shots.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenFindsItsArtSoundsAndTexts(string name)
    {
        using var player = ScreensCommand.Stage(ScreensCommand.Shots.Single(shot => shot.Name == name));
        player.Screenshot(scale: 0.25f);
        Assert.Empty(player.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTextStandsOutFromItsGround(string name)
    {
        using var player = ScreensCommand.Stage(ScreensCommand.Shots.Single(shot => shot.Name == name));
        var faint = player.TextsOnGround(scale: 0.5f)
            .Where(text => text.Contrast < (text.Label.DrawnFontSize >= LargeSize ? LeastLargeContrast : LeastContrast) && !IsWhiteOnBright(text))
            .Select(text => $"{text.Label.Node.Path} \"{text.Label.Text}\": {Rgb(text.Ink)} on {Rgb(text.Ground)}, {text.Contrast:0.0} to 1");
        Assert.Empty(faint);
    }

    private static bool IsWhiteOnBright(TextOnGround text)
    {
        if (text.Ink.WithAlpha(1) != Theme.Text)
            return false;
        for (var node = text.Label.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Find<Sprite>() is { Picture: { } picture } && WhiteOnBright.IsMatch(picture))
                return true;
        }
        return false;
    }

    private static string Rgb(Color color) => $"rgb({color.R * 255:0}, {color.G * 255:0}, {color.B * 255:0})";
}
