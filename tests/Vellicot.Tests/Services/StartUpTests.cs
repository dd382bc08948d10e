namespace Vellicot.Tests;

public class StartUpTests
{
    [Fact]
    public void Smoke()
    {
        using var player = new TestPlayer().With(new TestDevice()).StartUp().WaitForScene(Game.SceneName).WaitUntilAiming();
        Assert.Equal(19, player.StoredRecord.heartcount);
    }
}
