/*
 * Checks how panels open, close and stack, and how message boxes, notices and the continue offer
 * report the player's answer. The tests share one player in an empty scene and one list of
 * reports. Open creates a panel from its template and sends its answers to that list, which is
 * then compared in order. Buttons are often clicked twice, so an answer given twice would show as
 * an extra entry.
 */
using static Vellicot.MessageBox;

namespace Vellicot.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly TestPlayer player = new TestPlayer().OpenEmptyScene();
    private readonly List<ResultType> reports = [];

    public void Dispose() => player.Dispose();

    [Fact]
    public void ClosingAPanelFromUnderAnotherLeavesTheOtherOnTop()
    {
        var below = Open<GameExitPanel>(GameExitPanel.TemplateName);
        var above = Open<GamePopupPanel>(GamePopupPanel.TemplateName);

        below.Close();

        Assert.Same(above, PanelManager.Instance.Peek());
    }

    [Fact]
    public void APanelClosesOnRealTimeUnlessItIsOpenedAgainMeanwhile()
    {
        var cover = PanelUtility.CreatePanel<LoadingPanel>(LoadingPanel.TemplateName)!;
        // Game time stands still from here on, so the second close below can finish only on real
        // time.
        TimeManager.Instance.Pause();
        cover.Close();
        // The first close is still pending here; opening again has to call it off, or the panel
        // would vanish during the wait.
        cover.Open();
        player.Wait(1);
        Assert.True(cover.Node.Active && Account.Instance.m_isloadpanelon);

        cover.Close();
        Assert.True(cover.Node.Active);
        player.Wait(1);
        Assert.False(cover.Node.Active || Account.Instance.m_isloadpanelon);
    }

    [Fact]
    public void TheMessageBoxAnswersOnceAndServesAgainAfterASceneEndedUnderIt()
    {
        MessageBox.Instance.Show("Left open", ButtonType.Ok, reports.Add);
        MessageBox.Instance.Show("No room for a second", ButtonType.Ok, reports.Add);
        player.OpenEmptyScene();

        // Both calls before the scene change bring one None between them. Each question after it
        // brings one answer, though its button is pressed twice.
        foreach (var button in new[] { "Button_Cancel", "Button_Yes" })
        {
            MessageBox.Instance.Show("Which?", ButtonType.YesNoCancel, reports.Add);
            Assert.False(player.IsShown("Button_OK"));
            player.Click(button, times: 2);
            // The box needs this time to finish closing before the loop shows it again.
            player.Wait(1);
        }

        Assert.Equal([ResultType.None, ResultType.Cancel, ResultType.Yes], reports);
        Assert.Null(PanelManager.Instance.Peek());
    }

    [Fact]
    public void AMissingTemplateTellsThePlayer()
    {
        Assert.Null(PanelUtility.CreatePanel<Panel>("Panel_Nowhere"));
        Assert.True(player.IsShown("Button_OK"));
    }

    [Theory]
    [InlineData(GamePopupPanel.Notice.CloudSaved, "Button_ok", ResultType.Ok, false)]
    [InlineData(GamePopupPanel.Notice.CloudLoaded, "Button_ok", ResultType.Ok, true)]
    [InlineData(GamePopupPanel.Notice.ConfirmCloudLoad, "Button_cancel", ResultType.Cancel, false)]
    public void ANoticeReportsOnce(GamePopupPanel.Notice notice, string button, ResultType expected, bool staysOpen)
    {
        var popup = Open<GamePopupPanel>(GamePopupPanel.TemplateName);
        // The second notice replaces this one, which must leave no report of its own.
        popup.Open(GamePopupPanel.Notice.NoReward);
        popup.Open(notice);

        player.Click(button, times: 2);

        Assert.Equal([expected], reports);
        Assert.Equal(staysOpen, popup.isOpened);
    }

    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(250, 150, true)]
    [InlineData(99, 99, false)]
    public void ContinuingASavedStageCostsAHundredCaratsOnce(int carats, int left, bool continues)
    {
        Account.Instance.m_myjewel = carats;
        SaveDataUtility.Save();
        Open<GamePopupContinuePanel>(GamePopupContinuePanel.TemplateName);

        // With 250 carats a cost taken twice would leave 50, not 150. With 99 nothing is paid or
        // reported.
        player.Click("Button_carat", times: 2);

        Assert.Equal(continues ? [ResultType.Ok] : [], reports);
        // The count is read from the stored record, so the payment must have been saved, not only
        // made in memory.
        Assert.Equal(left, SaveDataUtility.Load("SaveData")!.jewelCounts);
    }

    private T Open<T>(string template) where T : ReportingPanel, new()
    {
        var panel = PanelUtility.CreatePanel<T>(template)!;
        panel.SetCallback(reports.Add);
        return panel;
    }
}
