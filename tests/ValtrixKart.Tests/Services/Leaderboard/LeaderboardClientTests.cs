/*
 * Tests the leaderboard client through its real request path, with a local server that scripts
 * replies and records query strings. A test sets a reply, makes a call on the shared client, steps
 * frames until a callback, request or pref change appears, then compares the exact query. The
 * token and the pending score outlive a single call, so several tests seed or read them through
 * the prefs and the client. Covered are registration, encoding, failures, timeouts, score
 * batching, log privacy and running with no address.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.Leaderboard;
using ValtrixKart.Tests.Platform;

namespace ValtrixKart.Tests.Services.Leaderboard;

public sealed class LeaderboardClientTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly LocalHttpServer server = new();

    /// <summary>
    /// The base address already has a query, so the client has to append its own fields with an
    /// ampersand; the expected queries therefore begin with v=1.
    /// </summary>
    public LeaderboardClientTests() => UseBase(server.BaseUrl + "/lb?v=1");

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    private static void UseBase(string url, float timeout = 5f) =>
        ServiceSettings.Use(new ServiceSettings { LeaderboardUrl = url, RequestTimeoutSeconds = timeout });

    private static AndroidPackage Client => AndroidPackage.Instance;

    private void Reply(string body, int delayMs = 0) => server.Respond = _ => (200, body, delayMs);

    /// <summary>
    /// Turns a callback call into a plain result by stepping frames until either callback has run,
    /// and fails the test if neither does. Completion is asserted here, so the first returned item
    /// tells success; code and message are empty on success.
    /// </summary>
    private (bool Done, string Code, string Message) Await(Action<Action, Action<string, string>> call)
    {
        var result = (Done: false, Ok: false, Code: "", Message: "");
        call(() => result = (true, true, "", ""), (c, m) => result = (true, false, c, m));
        Assert.True(host.StepUntil(() => result.Done), "no reply");
        return (result.Ok, result.Code, result.Message);
    }

    [Fact]
    public void FirstStartRegistersAndTheNextStartReportsPlayWithTheToken()
    {
        // Success is the text "true" in rr, and the token is read from t inside data.
        Reply("""{"rr":"true","data":{"t":"tok 1"}}""");
        Client.ProcessFirstTimeEnterGame();
        Assert.True(host.StepUntil(() => Client.lastLoginToken == "tok 1"));

        Client.ProcessFirstTimeEnterGame();
        Assert.True(host.StepUntil(() => server.Requests.Count == 2));
        // Without a token the first start sends f=r with an empty t. The second start finds the
        // stored token and sends f=spg instead, with the space in "tok 1" encoded as a plus.
        Assert.Equal(["v=1&f=r&cpid=x&t=&os=unknown", "v=1&f=spg&cpid=x&t=tok+1&os=unknown"], server.Queries);
    }

    [Fact]
    public void RaceLogsAndProfileValuesAreSentUrlEncoded()
    {
        // The token holds an ampersand and an equals sign, which would split the query into extra
        // fields if sent raw; they must arrive as %26 and %3D.
        Runtime.Prefs.SetString(AndroidPackage.TokenPref, "a&t=b");
        Client.releaseCIPI = ReleaseStore.CHPlay;
        Reply("""{"rr":"true","data":{}}""");
        Client.LogLevel(LevelLogType.start_level, 12);
        Assert.True(Await((ok, fail) => Client.LBUpdateInfo("李 x", "a+b@c.d", _ => ok(), fail)).Done);
        Assert.True(host.StepUntil(() => server.Requests.Count == 2));

        // The two calls are in flight together and may arrive in either order, so the recorded
        // queries are sorted before they are compared.
        Assert.Equal(
            ["v=1&f=fll&cpid=CHPlay&lt=1&ll=12&t=a%26t%3Db&os=unknown",
             "v=1&f=ud&cpid=CHPlay&n=%E6%9D%8E+x&ema=a%2Bb%40c.d&t=a%26t%3Db&os=unknown"],
            server.Queries.Order().ToArray());
    }

    [Fact]
    public void AnInvalidTokenReplyClearsTheTokenAndLogsTheError()
    {
        Runtime.Prefs.SetString(AndroidPackage.TokenPref, "old");
        Reply("""{"rr":"false","rc":"iv","data":"expired"}""");

        var (ok, code, message) = Await((s, f) => Client.LBGetTop(_ => s(), f, 10));

        Assert.False(ok);
        Assert.Equal(("iv", "expired"), (code, message));
        // The iv code empties the stored token. The query checked below still carries t=old,
        // because it was built before the reply came.
        Assert.Equal("", Client.lastLoginToken);
        Assert.True(Log.Contains("Call service error [code:iv][mess:expired]"));
        Assert.Equal("v=1&f=twz&cpid=x&rtd=10&t=old&os=unknown", server.Queries.Single());
    }

    /// <summary>
    /// Only the JSON text "true" counts as success, so a boolean true and the text "True" both
    /// fail, as do cut-off JSON, plain text and an array. None of them may store a token.
    /// </summary>
    [Theory]
    [InlineData("""{"rr":true,"data":{"t":"x"}}""")]
    [InlineData("""{"rr":"True","data":{"t":"x"}}""")]
    [InlineData("""{"rr":""")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void RepliesOtherThanATrueTextFailAndKeepTheGameGoing(string body)
    {
        Reply(body);
        var (ok, _, _) = Await(Client.LBRegister);
        Assert.False(ok);
        Assert.Equal("", Client.lastLoginToken);
    }

    [Fact]
    public void ASlowServiceTimesOutWithoutHoldingUpFrames()
    {
        UseBase(server.BaseUrl + "/lb?v=1", timeout: 0.3f);
        // The reply comes after 3 seconds and the limit is 0.3, so the time-out must end the call
        // well before the token could arrive.
        Reply("""{"rr":"true","data":{"t":"late"}}""", delayMs: 3000);
        var framesBefore = Runtime.Time.FrameCount;

        var (ok, code, _) = Await(Client.LBRegister);

        Assert.False(ok);
        Assert.Equal("Request timed out.", code);
        // A blocking wait would let hardly any frames pass, so the frame count shows that the
        // request ran beside the game loop.
        Assert.True(Runtime.Time.FrameCount - framesBefore > 5, "frames ran while the request waited");
        Assert.Equal("", Client.lastLoginToken);
    }

    [Fact]
    public void AServiceThatIsDownFailsThroughTheCallback()
    {
        // The port is read before the server closes, so the new address points at a port where
        // this server no longer listens.
        var port = server.Port;
        server.Dispose();
        UseBase($"http://127.0.0.1:{port}/lb?v=1");
        var (ok, code, message) = Await(Client.LBRegister);
        Assert.False(ok);
        // A connection failure puts its description in the code and leaves the message empty,
        // unlike a service error, which fills both.
        Assert.NotEqual("", code);
        Assert.Equal("", message);
    }

    [Fact]
    public void ScoresKeptWhileOfflineAreSentTogetherLater()
    {
        // Both submissions fail with status 500, so their points add up: 5 + 3 = 8 stay pending.
        server.Respond = _ => (500, "", 0);
        Runtime.Prefs.SetString(AndroidPackage.TokenPref, "tok");
        Await((s, f) => Client.LBAddScore(5, "", s, f));
        Await((s, f) => Client.LBAddScore(3, "", s, f));
        Assert.Equal(8, Client.nextSumitScore);

        Reply("""{"rr":"true","data":{}}""");
        // Adding zero points still triggers a submission, which carries the pending 8 as s=8 and
        // clears the total once it succeeds.
        Assert.True(Await((s, f) => Client.LBAddScore(0, "", s, f)).Done);
        Assert.Equal(0, Client.nextSumitScore);
        Assert.Equal("v=1&f=as&cpid=x&s=8&dt=&t=tok&os=unknown", server.Queries.Last());
    }

    [Fact]
    public void AScoreGivenDuringASubmissionIsSentNextAndCountedOnce()
    {
        Runtime.Prefs.SetString(AndroidPackage.TokenPref, "tok");
        // The 200 ms delay keeps the first submission open while the second score is added.
        Reply("""{"rr":"true","data":{}}""", delayMs: 200);
        var successes = 0;
        Client.LBAddScore(5, "first", () => successes++, null);
        Assert.True(host.StepUntil(() => server.Requests.Count == 1));
        Client.LBAddScore(4, "a b&c", () => successes++, null);

        // Both success callbacks must run. The scores go out as 5 and then 4; sending 9 in the
        // second request would count the first score twice.
        Assert.True(host.StepUntil(() => successes == 2));
        Assert.Equal(0, Client.nextSumitScore);
        Assert.Equal(["v=1&f=as&cpid=x&s=5&dt=first&t=tok&os=unknown", "v=1&f=as&cpid=x&s=4&dt=a+b%26c&t=tok&os=unknown"],
            server.Queries);
    }

    [Fact]
    public void TheTokenNeverReachesALogLineOrTheDebugTextAndItsFileIsPrivate()
    {
        // Debug and analytics output are both switched on, so the token is looked for where the
        // client writes the most.
        Client.isDebug = true;
        Client.isUseAnalytic = true;
        Reply("""{"rr":"true","data":{"t":"s3cret-token"}}""");
        Assert.True(Await(Client.LBRegister).Done);
        Client.LogLevel(LevelLogType.win_level, 3);
        Assert.True(host.StepUntil(() => server.Requests.Count == 2));

        Assert.Equal("s3cret-token", Client.lastLoginToken);
        // The server must have received the real token; otherwise its absence from the log would
        // prove nothing.
        Assert.Contains(server.Queries, q => q.Contains("t=s3cret-token"));
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains("s3cret"));
        Assert.DoesNotContain("s3cret", Client.errorString);
        Assert.True(Log.Contains("===> call url:"));
        // Unix file modes do not exist on Windows. Elsewhere the prefs are flushed first so that
        // the file exists, and only its owner may read or write it.
        if (!OperatingSystem.IsWindows())
        {
            Assert.True(Runtime.Prefs.Flush());
            var mode = File.GetUnixFileMode(host.DataFile("prefs.json"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public void ADebugReplyIsLoggedAsAShortEscapedExcerpt()
    {
        Client.isDebug = true;
        var filler = new string('a', 1_000_000);
        // The text holds raw escape and bell characters, which could steer a terminal that prints
        // the log, followed by a million characters of filler to test the length limit.
        Reply("{\"rr\":\"true\",\"data\":{\"t\":\"tok\",\"x\":\"\u001b]0;owned\u0007\u001b[2J" + filler + "\"}}");
        Assert.True(Await(Client.LBRegister).Done);
        var line = Assert.Single(Log.Recent, l => l.Text.Contains("rr", StringComparison.Ordinal)).Text;
        // The extra 40 characters leave room for the text around the excerpt, so the line stays
        // short however long the reply is.
        Assert.InRange(line.Length, 1, LogExcerpt.MaxCharacters + 40);
        Assert.DoesNotContain(line, char.IsControl);
        // The control characters must show as visible backslash codes, not simply vanish from the
        // line.
        Assert.Contains("\\u001b]0;owned\\u0007", line);
        Assert.Contains("characters)", line);
        Assert.InRange(Client.errorString.Length, 1, 2 * LogExcerpt.MaxCharacters);

        // The reader's complaint quotes the reply's bad escape: it is escaped too.
        Reply("{\"rr\":\"\\u\u001b[2J\"}");
        Assert.False(Await((ok, fail) => Client.LBGetTop(_ => ok(), fail, 1)).Done);
        Assert.True(Log.Contains("Unreadable service reply"));
        Assert.DoesNotContain(Log.Recent, l => l.Text.Contains('\u001b'));
    }

    [Fact]
    public void UserListsAreReadAndANonDecimalNodeStopsTheReply()
    {
        // Node values come as text and may be negative: "7" reads as 7 and "-2" as -2.
        Reply("""{"rr":"true","data":{"top":[{"n":"ann","node":"7"},{"n":"bo","node":"-2"}]}}""");
        List<TopUserInfo>? users = null;
        Client.LBGetRandomUserInGame(u => users = u, null, 2);
        Assert.True(host.StepUntil(() => users != null));
        Assert.Equal([("ann", 7), ("bo", -2)], users!.Select(u => (u.nick, u.node)));

        Reply("""{"rr":"true","data":{"top":[{"n":"cy","node":"x1"}]}}""");
        var called = false;
        Client.LBGetRandomUserInGame(_ => called = true, null, 1);
        Assert.True(host.StepUntil(() => server.Requests.Count == 2));
        // The request count rises before the reply is handled, so a few more frames are needed to
        // show that the callback stays silent.
        host.Step(5);
        Assert.False(called);
        // A reply with the unreadable node x1 leaves the earlier list in place, as the very same
        // object.
        Assert.Same(users, Client.lstTopUserInMap);
    }

    [Fact]
    public void WithoutABaseAddressNothingIsSentAndCallsFailAsOffline()
    {
        UseBase("");
        // The counter is shared by the whole process, so it is compared with its value before the
        // calls and not with zero.
        var sent = WebGet.SentCount;
        Client.ProcessFirstTimeEnterGame();
        Client.LogLevel(LevelLogType.lose_level, 1);
        var (ok, code, _) = Await((s, f) => Client.LBAddScore(2, "", s, f));

        Assert.False(ok);
        Assert.NotEqual("", code);
        // The score is kept as pending even though no request could be made, so a later submission
        // can carry it.
        Assert.Equal(2, Client.nextSumitScore);
        Assert.Equal(sent, WebGet.SentCount);
        Assert.Empty(server.Requests);
    }
}
