namespace Vellicot;

// The end of a game: the result is kept, and the next game begins.
public sealed partial class Game
{
    private const float EndSeconds = 1.5f;

    private void CheckClearReward() => ChangeState(State.GameClear);

    private IEnumerable<Wait> ProcessGameEnd()
    {
        var won = state == State.GameClear;
        noclickobj.Active = true;
        ShowDanger(false);
        Weapon_Reset();
        SoundManager.Instance.PlayEffect(won ? SoundManager.EffectType.clear : SoundManager.EffectType.lose);
        KeepResult(won);
        yield return Wait.Seconds(EndSeconds);

        m_screen.Active = true;
        m_screen_ta.PlayBackward();
        yield return Wait.RealSeconds(m_screen_ta.Duration);
        World.Scenes.Load(SceneName);
    }

    private void KeepResult(bool won)
    {
        var account = Account.Instance;
        if (_gamemode == PlayMode.Classic)
            account.m_classicbestscore = Math.Max(account.m_classicbestscore, level);
        else if (_gamemode == PlayMode.HundredBall)
            account._100ballbestscore = Math.Max(account._100ballbestscore, currentscore);
        else
            KeepStageResult(account, won);
        SaveDataUtility.Save();
    }

    private void KeepStageResult(Account account, bool won)
    {
        SaveDataUtility.Save_Stage_Clean();
        account.m_loadstage_data = null;
        if (!won)
            return;

        account.SetMapStarData(new StageStar(current_stage, starcount));
        account.lastclearstage = Math.Max(account.lastclearstage, current_stage);
        var next = $"{current_stage + 1}";
        account.ReadFile(next);
        if (account.GetMap(next) is not null)
            account.select_stagenum = current_stage + 1;
    }

    private void LeaveForLobby() => StartUp.OpenLobby(World);
}
