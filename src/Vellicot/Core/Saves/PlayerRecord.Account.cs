/*
 * Carries the player's state between a stored record and the live Account. CopyTo and CopyFrom
 * both run Pair, whose groups list each pair of fields once, and the Link they pass decides which
 * side is overwritten. What a plain assignment cannot carry is handled in the two Copy methods
 * themselves: lists, which need copies, and the nickname time, which has its own text form. In
 * CopyTo the order counts, as later steps use what earlier ones have put in the account.
 */
namespace Vellicot;

// Which field of the account each stored field stands for. The pairs are listed once and walked in either direction.
public abstract partial class PlayerRecord
{
    /// <summary>Makes this record the player's. Nothing is saved.</summary>
    public virtual void CopyTo(Account account)
    {
        // Stars go first: the stored totals replace those that they add up to, and the reward lists look them up.
        account.mapstars = [];
        // The empty with makes a new star object, so later changes to the account's stars do not
        // reach into this record.
        foreach (var star in mapstars)
            account.SetMapStarData(star with { });
        // Taken once, so that every date fallback and the check of the moments below work from the
        // same present.
        var now = account.World.Now;
        Pair(account, new Link(ToAccount: true, now));
        // Must follow Pair, which has just filled the account's moments and the m_heartcount
        // passed here.
        StoredMoments.Report(account.World.Log, StoredMoments.BringBack(StoredMoments.OfRecord, account, now, account.m_heartcount));
        // Stored as ticks rather than as a date text, and falls back to NeverRegistered rather
        // than to the present, so it cannot go through Link.Date.
        account.RankingNicknameTime = StoredText.TicksToDate(RankingNicknameTime) ?? Account.NeverRegistered;
        account.purchasingList = [.. purchasingList];
        account.RestoreRewards(stage_upgraderewards, stage_caratrewards, stage_heartupgraderewards, stage_upgraderewards_new);
    }

    /// <summary>
    /// The reverse of CopyTo: overwrites the record's fields and leaves the account's paired fields
    /// as they are. A field handled outside Pair needs a line in both methods, or it is carried one
    /// way only.
    /// </summary>
    protected virtual void CopyFrom(Account account)
    {
        Pair(account, new Link(ToAccount: false, account.World.Now));
        // Replaces the level that Pair has just taken from lastclearstage, so it has to stay after
        // that call. The pair's own value counts only on the way to the account.
        level = account.Last_ClearStageNum;
        lastlanguage = account.m_LastLanguage;
        RankingNicknameTime = StoredText.OfTicks(account.RankingNicknameTime);
        purchasingList = [.. account.purchasingList];
        mapstars = account.mapstars.ConvertAll(star => star with { });
        stage_upgraderewards = Copy(account.stage_upgraderewards);
        stage_caratrewards = Copy(account.stage_caratrewards);
        stage_heartupgraderewards = Copy(account.stage_heartupgraderewards);
        stage_upgraderewards_new = Copy(account.stage_upgraderewards_new);

        // Copies the list and each reward in it; copying the list alone would leave record and
        // account sharing the same reward objects.
        static List<StageReward> Copy(List<StageReward> rewards) => rewards.ConvertAll(reward => reward with { });
    }

    /// <summary>
    /// Serves both directions, so a pair added here is loaded and saved alike. An override has to
    /// call the base method, or none of these five groups is copied.
    /// </summary>
    protected virtual void Pair(Account account, Link link)
    {
        PairProgress(account, link);
        PairGoods(account, link);
        PairClocks(account, link);
        PairAdsAndPrompts(account, link);
        PairIdentity(account, link);
    }

    /// <summary>
    /// The receiving side is replaced, not merged: with a stored level of 3 and a lastclearstage of
    /// 7, loading leaves 3 in the account.
    /// </summary>
    private void PairProgress(Account account, Link link)
    {
        link.Value(ref level, ref account.lastclearstage);
        link.Value(ref starcounts, ref account.m_currentstarcount);
        link.Value(ref starcounts_mode, ref account.m_currentstarcount_mode);
        link.Value(ref allstarcounts, ref account.m_allstarcount);
        link.Value(ref _100ballbestscore, ref account._100ballbestscore);
        link.Value(ref classicbestscore, ref account.m_classicbestscore);
        link.Value(ref firstAttendance, ref account.m_firstAttendance);
    }

    private void PairGoods(Account account, Link link)
    {
        link.Value(ref jewelCounts, ref account.m_myjewel);
        link.Value(ref item_lastline_destroy_count, ref account.m_item_lastline_destroy_count);
        link.Value(ref item_destroy_vertical_1line_count, ref account.m_item_destroy_vertical_1line_count);
        link.Value(ref item_alldamage_count, ref account.m_item_alldamage_count);
        link.Value(ref item_plusball_count, ref account.m_item_plusball_count);
        link.Value(ref stagestartball, ref account.m_stagestartball);
        link.Value(ref stage_upgradeballcount, ref account.m_stage_upgradeballcount);
        link.Value(ref stage_upgradecount, ref account.m_stage_upgradecount);
        link.Value(ref ingame_changemissilegauge, ref account.m_ingame_changemissilegauge);
        link.Value(ref ingame_missilegauge_isfull, ref account.m_ingame_missilegauge_isfull);
        link.Value(ref use_millile_1, ref account.m_use_millile);
        // Both sides are indexed by the same code, so each needs an element for every code in
        // BallCode.All.
        foreach (var code in BallCode.All)
            link.Value(ref shop_millile[code], ref account.m_shop_millile[code]);
    }

    /// <summary>
    /// CopyTo passes the heart count set here on to BringBack, so the clocks must be paired before
    /// that step.
    /// </summary>
    private void PairClocks(Account account, Link link)
    {
        link.Value(ref heartcount, ref account.m_heartcount);
        link.Value(ref heart_time_ison, ref account.m_heart_time_ison);
        link.Date(ref heart_time, ref account.m_heart_time);
        link.Value(ref pigkeycount, ref account.m_pig_keycount);
        link.Value(ref pigcount, ref account.m_pigcount);
        link.Value(ref pig_time_ison, ref account.m_pig_time_ison);
        link.Date(ref pig_time, ref account.m_pig_time);
        link.Value(ref todayattendancebonus, ref account.m_todayattendancebonus);
        // An unreadable text gives this time yesterday; the other moments fall back to the present
        // itself.
        link.Date(ref todayattendancebonustime, ref account.m_todayattendancebonustime, fallbackDays: -1);
        // The record's array sets the number of slots, so the account's must be at least as long,
        // or the indexing throws.
        for (var slot = 0; slot < noti.Length; slot++)
        {
            link.Value(ref noti[slot].On, ref account.m_noti[slot].On);
            link.Value(ref noti[slot].Id, ref account.m_noti[slot].Id);
            link.Date(ref noti[slot].Time, ref account.m_noti[slot].Time);
        }
    }

    private void PairAdsAndPrompts(Account account, Link link)
    {
        link.Value(ref adfreebuy, ref account.m_adfreebuy);
        link.Value(ref adcount, ref account.m_adcount);
        link.Value(ref adcount_fail, ref account.m_adcount_fail);
        link.Value(ref adcount_goout, ref account.m_adcount_goout);
        link.Value(ref adcount_new, ref account.m_adcount_new);
        link.Value(ref adcount_new_mode, ref account.m_adcount_new_mode);
        link.Value(ref adcount_pretry, ref account.m_adcount_pretry);
        link.Value(ref gamestart, ref account.m_gamestart);
        link.Value(ref startpackbuy, ref account.m_startpackbuy);
        link.Value(ref reviewcount, ref account.m_reviewcount);
        link.Value(ref seereview, ref account.m_seereview);
        link.Value(ref firstshot_randomitem, ref account.m_firstshot_randomitem);
    }

    /// <summary>
    /// The live members are passed by ref here as in the other groups, so turning one such as
    /// RankingNickname into an ordinary property would not compile.
    /// </summary>
    private void PairIdentity(Account account, Link link)
    {
        link.Value(ref userid, ref account.m_userid);
        link.Value(ref lastgooglelogin, ref account.m_lastgooglelogin);
        link.Value(ref rankingnickname, ref account.RankingNickname);
        link.Value(ref rankflag, ref account.RankingFlag);
        link.Value(ref useLastline_DestroyCounter, ref account.useLastline_DestroyCounter);
        link.Value(ref useDestroy_Vertical_1lineCounter, ref account.useDestroy_Vertical_1lineCounter);
        link.Value(ref useAllDamageCounter, ref account.useAllDamageCounter);
        link.Value(ref usePlusBallCounter, ref account.usePlusBallCounter);
        link.Value(ref useLastline_DestroyADCounter, ref account.useLastline_DestroyADCounter);
        link.Value(ref useDestroy_Vertical_1lineADCounter, ref account.useDestroy_Vertical_1lineADCounter);
        link.Value(ref useAllDamageADCounter, ref account.useAllDamageADCounter);
        link.Value(ref usePlusBallADCounter, ref account.usePlusBallADCounter);
        link.Value(ref useReturnCounter, ref account.useReturnCounter);
    }

    /// <summary>Copies a stored field to the account's, or the other way.</summary>
    protected readonly record struct Link(bool ToAccount, DateTime Now)
    {
        /// <summary>
        /// Both sides must have exactly the same type, as they share T. The assignment copies a
        /// reference for a class, so a list passed here would end up shared; that is why CopyTo and
        /// CopyFrom copy lists themselves.
        /// </summary>
        public void Value<T>(ref T stored, ref T live)
        {
            if (ToAccount)
                live = stored;
            else
                stored = live;
        }

        /// <summary>A text that does not read gives the present, moved by some days.</summary>
        public void Date(ref string stored, ref DateTime live, int fallbackDays = 0)
        {
            // ToDate gives null for a text that does not parse and also for a moment in the
            // calendar's last year, and both take the fallback. In the other direction OfDate
            // keeps whole seconds only, so a moment saved and loaded again loses its fraction of a
            // second.
            if (ToAccount)
                live = StoredText.ToDate(stored) ?? Now.AddDays(fallbackDays);
            else
                stored = StoredText.OfDate(live);
        }
    }
}
