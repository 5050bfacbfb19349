using System.Globalization;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;
using ValtrixKart.Services.Leaderboard;
using static ValtrixKart.Services.Leaderboard.LeaderboardKeys;

namespace ValtrixKart.Services;

/// <summary>The service's operations: registration, start-of-play and race logs, scores, lists and profile.</summary>
public sealed partial class AndroidPackage
{
    private readonly List<(Action? OnSuccess, Action<string, string>? OnFailed)> scoreCallers = new();
    private string scoreData = "";
    private bool submittingScore;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>At start-up: register when no token is stored, else report the start of play.</summary>
    public void ProcessFirstTimeEnterGame()
    {
        try
        {
            if (lastLoginToken.Length == 0) LBRegister(null, null);
            else CallWebService(fStartPlayGame, "", null, null);
        }
        catch (Exception e) { LogException("ProcessFirstTimeEnterGame", e); }
    }

    /// <summary>Logs a race's start, win or loss with its level (0 in an endless run); the reply is ignored.</summary>
    public void LogLevel(LevelLogType logLevelType, int level)
    {
        try
        {
            // A call without an address sends nothing, so its values' texts are not made (the finish logs in a race frame).
            var values = Offline ? "" : Param(jKeyLogType, Number((int)logLevelType)) + Param(jKeyLogLevel, Number(level));
            CallWebService(fLogLevel, values, null, null);
        }
        catch (Exception e) { LogException("LogLevel error", e); }
    }

    public void LBRegister(Action? onSuccess, Action<string, string>? onFailed)
    {
        try
        {
            if (lastLoginToken.Length > 0)
            {
                onSuccess?.Invoke();
                return;
            }
            CallWebService(fRegister, "", data =>
            {
                lastLoginToken = DictionaryUtil.Get<string>(data, jKeyToken) ?? "";
                onSuccess?.Invoke();
            }, onFailed);
        }
        catch (Exception e) { Fail("LBRegister error", e, onFailed); }
    }

    /// <summary>
    /// Adds the score to the pending one and submits it. One submission runs at a time: scores given meanwhile
    /// wait and go with the next, and a success takes off only what it carried.
    /// </summary>
    public void LBAddScore(int score, string additionalData, Action? onSuccess, Action<string, string>? onFailed)
    {
        try
        {
            nextSumitScore += score;
            scoreData = additionalData;
            scoreCallers.Add((onSuccess, onFailed));
            if (!submittingScore) SubmitPendingScore();
        }
        catch (Exception e) { Fail("LBAddScore error", e, onFailed); }
    }

    private void SubmitPendingScore()
    {
        var callers = scoreCallers.ToArray();
        scoreCallers.Clear();
        submittingScore = true;
        void Failed(string code, string message) => EndSubmission(callers, c => c.OnFailed?.Invoke(code, message));
        LBRegister(() =>
        {
            var carried = nextSumitScore;
            CallWebService(fAddScore, Param(requestKeyScore, Number(carried)) + Param(requestKeyData, scoreData), _ =>
            {
                nextSumitScore -= carried;
                EndSubmission(callers, c => c.OnSuccess?.Invoke());
            }, Failed);
        }, Failed);
    }

    private void EndSubmission((Action? OnSuccess, Action<string, string>? OnFailed)[] callers,
        Action<(Action? OnSuccess, Action<string, string>? OnFailed)> report)
    {
        submittingScore = false;
        foreach (var caller in callers) report(caller);
        if (scoreCallers.Count > 0 && !submittingScore) SubmitPendingScore();
    }

    public void LBUpdateInfo(string nick, string email, Action<string>? onSuccess, Action<string, string>? onFailed)
    {
        try
        {
            LBRegister(() => CallWebService(fUpdateInfo, Param(requestKeyNick, nick) + Param(requestKeyEmail, email),
                _ => onSuccess?.Invoke(nick), onFailed), onFailed);
        }
        catch (Exception e) { Fail("LBUpdateInfo error", e, onFailed); }
    }

    public void LBGetTop(Action<List<object?>?>? onSuccess, Action<string, string>? onFailed, int totalData)
    {
        try
        {
            CallWebService(fGetTopWarZone, Param(requestTotalData, Number(totalData)),
                data => onSuccess?.Invoke(DictionaryUtil.Get<List<object?>>(data, jKeyTop)), onFailed);
        }
        catch (Exception e) { Fail("LBGetTop error", e, onFailed); }
    }

    public void LBGetRandomUserInGame(Action<List<TopUserInfo>>? onSuccess, Action<string, string>? onFailed, int totalData)
    {
        try
        {
            CallWebService(fGetRandomUserInGame, Param(requestTotalData, Number(totalData)), data =>
            {
                var users = new List<TopUserInfo>();
                foreach (var entry in DictionaryUtil.Get<List<object?>>(data, jKeyTop) ?? [])
                {
                    var map = entry as JsonMap;
                    var node = DictionaryUtil.Get<string>(map, jKeyNode);
                    // A node that is not a decimal text stops this reply's handling.
                    if (!int.TryParse(node, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                    {
                        Log.Warning("User list entry without a decimal node: " + LogExcerpt.Of(node));
                        return;
                    }
                    users.Add(new TopUserInfo { nick = DictionaryUtil.Get<string>(map, jKeyNick) ?? "", node = number });
                }
                lstTopUserInMap = users;
                onSuccess?.Invoke(users);
            }, onFailed);
        }
        catch (Exception e) { Fail("LBGetRandomUserInGame error", e, onFailed); }
    }

    /// <summary>A plain GET of the address; the whole parsed reply goes to <paramref name="onSuccess"/>.</summary>
    public void DownloadFile(string url, Action<JsonMap>? onSuccess, Action<string, string>? onFailed)
    {
        Log.Info("===> download file url:" + url);
        var request = WebGet.Get(url, ServiceSettings.Current.RequestTimeoutSeconds);
        StartRoutine(DownloadRoutine(request, onSuccess, onFailed));
    }

    private IEnumerator<Engine.Routines.Wait> DownloadRoutine(WebGet request, Action<JsonMap>? onSuccess, Action<string, string>? onFailed)
    {
        yield return request.Wait;
        if (request.Error != null) onFailed?.Invoke(request.Error, "");
        else if (ParseReply(request.Text) is { } reply) onSuccess?.Invoke(reply);
        else onFailed?.Invoke("", "The reply is not a JSON object.");
    }

    private void Fail(string title, Exception e, Action<string, string>? onFailed)
    {
        LogException(title, e);
        onFailed?.Invoke("", "");
    }
}
