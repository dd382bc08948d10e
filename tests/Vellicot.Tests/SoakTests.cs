namespace Vellicot.Tests;

/// <summary>The random player of "./dev.sh soak": a short run through the whole game, and what makes its failures useful.</summary>
public class SoakTests
{
    [Fact]
    public void AShortSoakGoesThroughTheStartScenesAndEveryModeAndBreaksNoInvariant()
    {
        var result = new SoakRun(seed: 3).Play(300_000);

        Assert.Empty(result.Failures.Select(failure => failure.ToString()));
        Assert.Equal(300_000, result.Ticks);
        Assert.Superset(
            new HashSet<string> { StartUp.BootScene, StartUp.StartScene, "Game Stage", "Game Classic", "Game HundredBall" },
            new HashSet<string>(result.ScreensSeen));
    }

    [Fact]
    public void TheSameSeedMakesTheSameMoves()
    {
        Assert.Equal(Moves(seed: 8), Moves(seed: 8));
        Assert.NotEqual(Moves(seed: 8), Moves(seed: 9));

        static string Moves(int seed)
        {
            var trace = new StringWriter();
            new SoakRun(seed, trace).Play(20_000);
            return trace.ToString();
        }
    }

    [Fact]
    public void AStoredRecordWithNegativeCaratsIsAFailureThatNamesItsReplay()
    {
        var machine = new HeadlessMachine();
        using (var before = new TestPlayer(machine).Boot())
        {
            before.Account.m_myjewel = -5;
            SaveDataUtility.Save();
        }

        var result = new SoakRun(seed: 4, firstMachine: machine).Play(1_000);

        var failure = Assert.Single(result.Failures);
        // The game itself now sets such a record aside, and the soak tells of that.
        Assert.Equal(("record_damaged", 4), (failure.Name, failure.Seed));
        Assert.Contains($"./dev.sh soak {failure.Tick + 1} 4 --from {failure.MoveTick}", failure.ToString());
        Assert.Equal(1_000, result.Ticks);
    }
}
