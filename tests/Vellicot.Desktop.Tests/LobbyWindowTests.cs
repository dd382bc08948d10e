namespace Vellicot.Desktop.Tests;

/// <summary>The lobby in the real window: it opens from the second start on.</summary>
public sealed class LobbyWindowTests : IDisposable
{
    /// <summary>A corner of stage 1, the pink one for a new player, when the map rests at its bottom.</summary>
    internal static readonly Vector2 FirstStage = new(-305, -330);

    /// <summary>The offer's button that continues the unfinished stage after an advertisement.</summary>
    internal static readonly Vector2 OfferAdvertisement = new(130, -250);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void TheMapScrollsByDragAndWheelAndAModeButtonStartsAGame()
    {
        using (var first = new RealWindow(data.Root))
        {
            first.WaitFor(ShowsStage);
            first.Close();
        }

        using var window = new RealWindow(data.Root);
        window.WaitFor(picture => ShowsLobby(picture) && IsPink(picture, FirstStage));

        // The lobby's cover may still be fading, and it takes no press; so the drag is made again until the map follows.
        window.Game.WaitUntil(
            () =>
            {
                window.Drag(new Vector2(0, 300), new Vector2(0, -200));
                Thread.Sleep(300);
                return !IsPink(window.Grab(), FirstStage);
            },
            "the map followed a drag");
        window.Wheel(new Vector2(0, 0), -12);
        window.WaitFor(picture => IsPink(picture, FirstStage));

        window.Click(new Vector2(-172, -572));
        window.WaitFor(picture => ShowsStage(picture) && !ShowsLobby(picture));
        window.Close();

        // The first run's stage 1 took a heart; a game of a mode takes none.
        Assert.Equal(Account.m_heartcount_max - 1, SaveData.Read(new FileRecordStore(data["records"]).Read(SaveDataUtility.PlayerKey, SaveDataUtility.MaxPlayerBytes)!).heartcount);
    }

    [Fact]
    public void ClosingTheWindowOnTheContinueOfferKeepsTheStage()
    {
        using (var first = new RealWindow(data.Root))
        {
            first.WaitFor(ShowsStage);
            first.Game.WaitUntil(
                () =>
                {
                    first.Drag(Vector2.Zero, new Vector2(-40, 130));
                    Thread.Sleep(300);
                    return StoredStage.Length > 0;
                },
                "a shot was saved");
            first.Close();
        }

        using (var second = new RealWindow(data.Root))
        {
            second.WaitFor(ShowsOffer);
            second.Close();
        }
        Assert.NotEmpty(StoredStage);

        using var third = new RealWindow(data.Root);
        third.WaitFor(ShowsOffer);
        third.Close();
    }

    private byte[] StoredStage => new FileRecordStore(data["records"]).Read(SaveDataUtility.StageKey, SaveDataUtility.MaxPlayerBytes) ?? [];

    /// <summary>The green advertisement button of the continue offer, over the dimmed lobby.</summary>
    internal static bool ShowsOffer(Picture picture) => picture.At(100, -250) is { Red: < 120, Green: > 160, Blue: < 140 };

    /// <summary>The cyan face of the classic button in the lobby's bottom bar.</summary>
    internal static bool ShowsLobby(Picture picture) => picture.At(-250, -560) is { Red: < 130, Green: > 150, Blue: > 200 };

    /// <summary>The red heart of the top bar, over a dark board.</summary>
    private static bool ShowsStage(Picture picture) =>
        picture.At(-310, 595) is { Red: > 200, Green: < 150 } && picture.At(-300, -300) is { Red: < 90, Blue: > 20 };

    private static bool IsPink(Picture picture, Vector2 point) => picture.At(point.X, point.Y) is { Red: > 180, Green: < 140, Blue: > 140 };
}
