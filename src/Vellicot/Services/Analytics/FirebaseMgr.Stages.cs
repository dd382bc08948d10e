namespace Vellicot;

// The events that carry a stage, a shop item or an upgrade count.
public sealed partial class FirebaseMgr
{
    private const string StageParameter = "StageID_";

    /// <summary>The stages whose start is worth an event of its own.</summary>
    private static readonly int[] MilestoneStages = [10, 20, 30, 40, 50, 80, 100];

    /// <param name="stagenum">In four digits, such as "0007"; see <see cref="StageId"/>.</param>
    public void FireBaseLog_StageStart(string stagenum) => LogStage("J_stage_start", stagenum);

    public void FireBaseLog_StageStart_Lobby(string stagenum) => LogStage("J_stage_start_lobby", stagenum);

    public void FireBaseLog_StageStart_Stop(string stagenum) => LogStage("J_stage_start_stop", stagenum);

    public void FireBaseLog_StageStart_Next(string stagenum) => LogStage("J_stage_start_next", stagenum);

    public void FireBaseLog_StageStart_Fail(string stagenum) => LogStage("J_stage_start_fail", stagenum);

    public void FireBaseLog_StageCancel_Stop(string stagenum) => LogStage("J_stage_cancel_stop", stagenum);

    public void FireBaseLog_StageCancel_Clear(string stagenum) => LogStage("J_stage_cancel_clear", stagenum);

    public void FireBaseLog_StageCancel_Fail(string stagenum) => LogStage("J_stage_cancel_fail", stagenum);

    public void FireBaseLog_StageClear(string stagenum) => LogStage("J_stage_clear", stagenum);

    public void FireBaseLog_StageFail(string stagenum) => LogStage("J_stage_fail", stagenum);

    /// <param name="count">How many times the stage has been continued.</param>
    public void FireBaseLog_StageContinue(string stagenum, string count) => LogStage("J_stage_continue", $"{stagenum}_{count}");

    public void FireBaseLog_ShopContent(string code) => analytics?.Log(new AnalyticsEvent("C_Shop_Content", "Shop_Content_", code));

    public void FireBaseLog_UpgradeContent(string count) => analytics?.Log(new AnalyticsEvent("F_Upgrade_Content", "Upgrade_Count_", count));

    /// <summary>The start of a milestone stage, such as "stage_0010_start"; nothing for the others.</summary>
    public void FireBaseLog_StageMilestone(int stage)
    {
        if (MilestoneStages.Contains(stage))
            FirebaseLog($"stage_{StageId(stage)}_start");
    }

    /// <summary>A stage event by its name, carrying the stage.</summary>
    public void FireBaseLog_Stage(string name, int stage) => LogStage(name, StageId(stage));

    /// <summary>A stage number as the stage events carry it.</summary>
    public static string StageId(int stage) => $"{stage:D4}";

    private void LogStage(string name, string stagenum) => analytics?.Log(new AnalyticsEvent(name, StageParameter, stagenum));
}
