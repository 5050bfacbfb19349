/*
 * Checks how PrizeActivityClient turns replies into state and how it answers requests.
 * AnalyzeJsonData reads a reply according to its OnlineUrlType, filling the client's fields or the
 * player data, and PostData runs the caller's callback once it has an answer. The fields keep
 * their values between replies, so the order of calls within a test matters.
 */
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Tests.Activities.Prizes;

public class PrizeActivityClientTests
{
    private static PrizeActivityClient Client() => new("ZhuanPan", _ => "", userStateNeedsActivity: true);

    [Fact]
    public void CombiningTwoObjectsKeepsTheFirstMembersFirst() =>
        Assert.Equal("{\"a\":1,\"b\":2}", PrizeActivityClient.CombineJsonData("{\"a\":1}", "{\"b\":2}"));

    [Fact]
    public void UserStateRepliesSetTheStateAndKeepEarlierWeights()
    {
        using var host = new GameTestHost();
        var client = Client();
        client.AnalyzeJsonData("{\"UserEnabled\":-1,\"Probability\":[0,5]}", OnlineUrlType.GetUserStateUrl);
        Assert.Equal(-1, client.iUserState);
        Assert.Equal(new[] { 0, 5 }, client.iArrServerProbability);
        // This reply carries no weights, so the earlier ones stay. The unreadable reply that
        // follows puts the user state at 1.
        client.AnalyzeJsonData("{\"UserEnabled\":2}", OnlineUrlType.GetUserStateUrl);
        Assert.Equal(2, client.iUserState);
        Assert.Equal(new[] { 0, 5 }, client.iArrServerProbability);
        client.AnalyzeJsonData("not json", OnlineUrlType.GetUserStateUrl);
        Assert.Equal(1, client.iUserState);
    }

    [Fact]
    public void OnlyACleanReplyResetsThePhoneCredit()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetHuaFeiAmount(3);
        data.SetHistoricHuaFeiAmount(7);
        var client = Client();
        // With clean at 0 both amounts stay as they are, whatever sumPrice says. With clean at 1
        // only the current amount drops to 0, and the historic 7 is kept.
        client.AnalyzeJsonData("{\"clean\":0,\"sumPrice\":9}", OnlineUrlType.GetDataStateInfoUrl);
        Assert.Equal((3f, 7f), (data.GetHuaFeiAmount(), data.GetHistoricHuaFeiAmount()));
        client.AnalyzeJsonData("{\"clean\":1}", OnlineUrlType.GetDataStateInfoUrl);
        Assert.Equal((0f, 7f), (data.GetHuaFeiAmount(), data.GetHistoricHuaFeiAmount()));
    }

    [Fact]
    public void EveryRequestIsAnsweredAtOnceAndCallsBackOnce()
    {
        using var host = new GameTestHost();
        var client = Client();
        var calls = 0;
        // The count is checked straight after the loop, so each callback has to run before
        // PostData returns. The five types end with the activity off, user state 1 and no award
        // saved.
        foreach (var type in Enum.GetValues<OnlineUrlType>())
            client.PostData(type, client.AwardBody(4), () => calls++);
        Assert.Equal(5, calls);
        Assert.False(client.bActivityEnabled);
        Assert.Equal(1, client.iUserState);
        Assert.False(client.bSaveAwardSuccessful);
        Assert.Contains("\"AwardID\":4", client.awardInfoData);
        // The value 9 is not a defined request type, so the call is ignored and its callback does
        // not run.
        client.PostData((OnlineUrlType)9, "{}", () => calls++);
        Assert.Equal(5, calls);
    }
}
