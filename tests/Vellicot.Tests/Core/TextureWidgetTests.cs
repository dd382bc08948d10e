/*
 * Sets numbers on a shown flag widget and checks when the node "none" appears: not for 0 and 18,
 * but for 255, -1 and 9999.
 */
namespace Vellicot.Tests;

public class TextureWidgetTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(18, false)]
    [InlineData(255, true)]
    [InlineData(-1, true)]
    [InlineData(9999, true)]
    public void ANumberThatNamesNoFlagShowsNoCountry(int number, bool showsGlobe)
    {
        using var host = new HeadlessHost();
        host.Show(TextureWidget.Build("Flag", 56)).Get<TextureWidget>().selectTextureNum = number;

        Assert.Equal(showsGlobe, host.IsShown("Flag/none"));
    }
}
