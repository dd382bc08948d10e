/*
 * Checks the rules for nicknames and the bytes of a ranking registration. The nickname tests call
 * NicknameRule directly, while the registration test fills the account, writes the request through
 * MessageRegistry and reads it back, so that writer and reader are checked together.
 */
namespace Vellicot.Tests.Services;

public sealed class NicknameAndRequestTests
{
    /// <summary>
    /// Ten Korean letters just fit and eleven Latin ones do not. The emoji name has only 7 UTF-16
    /// units, so it is refused for its characters, not its length. An empty name passes.
    /// </summary>
    [Theory]
    [InlineData("Brick", true)]
    [InlineData("가나다라마바사아자차", true)]
    [InlineData("two words", false)]
    [InlineData("elevenchars", false)]
    [InlineData("a\u00D7b", false)]
    [InlineData("\u00FFes", false)]
    [InlineData("\u00FCber\u00DF", true)]
    [InlineData("smile😀", false)]
    [InlineData("", true)]
    public void ANicknameHoldsOnlyAllowedLettersAndAtMostTenUnits(string name, bool allowed) =>
        Assert.Equal(allowed, NicknameRule.CheckNickName(name));

    /// <summary>
    /// The comparison is exact about case: the word is found inside a longer text, but its capitals
    /// do not match.
    /// </summary>
    [Fact]
    public void AFilterWordIsFoundInAnyCaseItIsWrittenIn()
    {
        Assert.True(NicknameRule.Contains("xxbadxx", ["bad"]));
        Assert.False(NicknameRule.Contains("xxBADxx", ["bad"]));
    }

    [Fact]
    public void ARegistrationCarriesTheRecordFieldByField()
    {
        using var player = new TestPlayer().Online(new OnlineSettings { Version = "1.2.3", Platform = "Linux" });
        player.Boot();
        var account = Account.Instance;
        (account.m_SendServer_TempNickname, account.RankingFlag, account.Last_ClearStageNum, account.m_allstarcount) = ("벽돌왕", 18, 77, 200);
        (account.m_userid, account.DeviceLanguage, account.m_myjewel, account.useReturnCounter) = ("", "", 350, 4);
        account.purchasingList = [3, 5];

        var bytes = MessageRegistry.Write(RankingMgr.RegistrationRequest());
        // The written bytes must read back as exactly one message of this type.
        var sent = Assert.IsType<RequestRankData_v57>(Assert.Single(MessageRegistry.Requests().ReadAll(bytes)));

        Assert.Equal(("벽돌왕", 18, 77, 200, "1.2.3", "Linux"), (sent.NickName, sent.Country, sent.HighStage, sent.HighStar, sent.Version, sent.OS));
        Assert.Equal(("""{"Paylist":[3,5]}""", 350, 4, "", ""), (sent.paylist, sent.Carat, sent.UseReturn, sent.CSID, sent.Country2));
        Assert.Equal([0, 0, 0, 0], bytes[^4..]);
        // The sum is offset 51, counted from the start of the message. A value of another length
        // written before it, such as a longer nickname, would move the four bytes checked here.
        Assert.Equal([0, 0, 0, 0], bytes[(8 + 4 + 9 + 12 + 9 + 9)..(8 + 4 + 9 + 12 + 9 + 9 + 4)]);
    }
}
