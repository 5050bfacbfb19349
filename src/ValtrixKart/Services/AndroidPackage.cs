using System.Net;
using System.Text.RegularExpressions;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;
using ValtrixKart.Services.Leaderboard;
using static ValtrixKart.Services.Leaderboard.LeaderboardKeys;

namespace ValtrixKart.Services;

/// <summary>
/// The leaderboard and play-logging client. Every call is one GET of the base address followed by
/// "&amp;f=", "&amp;cpid=", the call's own values, "&amp;t=" (the login token) and "&amp;os="; every value is
/// URL-encoded, and the token is masked wherever a call or reply is logged. Calls run as routines over an
/// asynchronous request, so a slow service never holds up a frame. With no base address set nothing is sent
/// and every call fails as if offline.
/// </summary>
public sealed partial class AndroidPackage : Component
{
    public const string TokenPref = "___lastLoginToken_";
    public const string PendingScorePref = "___nextSumitScore_";

    public ReleaseStore releaseCIPI;
    public bool isDebug;
    public string errorString = "";
    public bool isUseAnalytic;
    public List<TopUserInfo> lstTopUserInMap = new();

    /// <summary>The failed request of every call made without an address; it holds nothing of the call.</summary>
    private static readonly WebGet NotSent = WebGet.Get("", 0f);

    /// <summary>The bodies of ended calls' replies, started again by the next calls.</summary>
    private readonly Stack<ServiceReply> replySpares = new();

    /// <summary>Each function's line for a call without an address, made at its first call (a race's start logs
    /// its level), so the finish's log makes no text.</summary>
    private readonly Dictionary<string, string> noAddressLines = new();

    /// <summary>The client of this run, created (with its persistent object) on first use.</summary>
    public static AndroidPackage Instance => ComponentSingleton<AndroidPackage>.GetOrCreate("AndroidPackage");

    /// <summary>The service's base address; it carries its own query start, as the values are appended with '&amp;'.</summary>
    public static string webServiceUrl => ServiceSettings.Current.LeaderboardUrl;

    /// <summary>The address of the service's configuration file (a setting, empty by default).</summary>
    public static string gameConfigUrl => ServiceSettings.Current.GameConfigUrl;

    public string lastLoginToken
    {
        get => Runtime.Prefs.GetString(TokenPref);
        private set => Runtime.Prefs.SetString(TokenPref, value);
    }

    public int nextSumitScore
    {
        get => Runtime.Prefs.GetInt(PendingScorePref);
        private set => Runtime.Prefs.SetInt(PendingScorePref, value);
    }

    protected override void Awake()
    {
        if (ComponentSingleton<AndroidPackage>.Claim(this)) StartSessionAnalytic();
    }

    private string CpidText => releaseCIPI is >= ReleaseStore.CHPlay and <= ReleaseStore.Getjar ? releaseCIPI.ToString() : "x";

    private static string OsText => OperatingSystem.IsAndroid() ? "android" : OperatingSystem.IsIOS() ? "ios" : "unknown";

    /// <summary>One query value, URL-encoded (UTF-8, space as '+').</summary>
    private static string Param(string key, string value) => "&" + key + "=" + WebUtility.UrlEncode(value);

    /// <summary>The full address of a call: base, function, store, the call's own values, token and system.</summary>
    internal string ServiceUrl(string function, string ownParams) =>
        webServiceUrl + Param(requestKeyFunction, function) + Param(requestKeyCPID, CpidText) + ownParams
        + Param(requestKeyToken, lastLoginToken) + Param("os", OsText);

    /// <summary>Whether no base address is set, so that calls send nothing.</summary>
    private static bool Offline => string.IsNullOrEmpty(webServiceUrl);

    /// <summary>Starts one call; <paramref name="onSuccess"/> gets the reply's "data" object.</summary>
    private void CallWebService(string function, string ownParams, Action<JsonMap?>? onSuccess, Action<string, string>? onFailed)
    {
        WebGet request;
        if (Offline)
        {
            // Nothing goes out: no address is made, nor masked (its patterns would load the regular-expression
            // library into every run), and the call fails as every one without an address does.
            Log.Info(NoAddressLine(function));
            request = NotSent;
        }
        else
        {
            var url = ServiceUrl(function, ownParams);
            Log.Info("===> call url:" + Mask(url));
            request = WebGet.Get(url, ServiceSettings.Current.RequestTimeoutSeconds);
        }
        var reply = replySpares.Count > 0 ? replySpares.Pop() : new ServiceReply(this, replySpares);
        Runtime.Routines.Run(this, reply.Start(request, onSuccess, onFailed));
    }

    private string NoAddressLine(string function)
    {
        if (!noAddressLines.TryGetValue(function, out var line))
            noAddressLines.Add(function, line = "===> call url: none is set (" + function + ")");
        return line;
    }

    /// <summary>The reply's handling once the request has completed.</summary>
    internal void TakeReply(WebGet request, Action<JsonMap?>? onSuccess, Action<string, string>? onFailed)
    {
        if (request.Error != null)
        {
            onFailed?.Invoke(request.Error, "");
            return;
        }
        if (ParseReply(request.Text) is not { } reply)
        {
            onFailed?.Invoke("", "The reply is not a JSON object.");
            return;
        }
        InnerErrorMessage(LogExcerpt.Of(Mask(request.Text)));
        if (DictionaryUtil.Get<string>(reply, retResult) == "true")
        {
            onSuccess?.Invoke(DictionaryUtil.Get<JsonMap>(reply, retData));
            return;
        }
        var code = DictionaryUtil.Get<string>(reply, retCode) ?? "";
        var message = DictionaryUtil.Get<string>(reply, retData) ?? "";
        if (code == codeInvalidToken) lastLoginToken = "";
        Log.Warning("Call service error [code:" + code + "][mess:" + message + "]");
        onFailed?.Invoke(code, message);
    }

    private static JsonMap? ParseReply(string text)
    {
        try { return JsonCodec.Deserialize(text) as JsonMap; }
        catch (FormatException e)
        {
            Log.Warning("Unreadable service reply: " + LogExcerpt.Of(e.Message));
            return null;
        }
    }

    /// <summary>The text with every login token in it replaced by "***" (query value and reply member).</summary>
    internal string Mask(string text)
    {
        text = TokenInQuery().Replace(text, "$1***");
        text = TokenInReply().Replace(text, "$1***");
        var token = lastLoginToken;
        return token.Length == 0 ? text : text.Replace(token, "***", StringComparison.Ordinal);
    }

    [GeneratedRegex("([?&]t=)[^&]*")]
    private static partial Regex TokenInQuery();

    [GeneratedRegex("(\"t\"\\s*:\\s*\")(?:[^\"\\\\]|\\\\.)*")]
    private static partial Regex TokenInReply();

    public void InnerErrorMessage(string message)
    {
        if (!isDebug) return;
        errorString += "\n" + message;
        Log.Info(message);
    }

    public void LogException(string title, Exception exception)
    {
        if (isUseAnalytic) InnerErrorMessage("LogException anException: [" + title + "]" + Mask(exception.ToString()));
    }

    public void LogEvent(string category, string action)
    {
        if (isUseAnalytic) Log.Info("LogEvent: " + category + " - " + action);
    }

    public void LogScreen(string name)
    {
        if (isUseAnalytic) Log.Info("logScreen: " + name);
    }

    public void InitMe() => StartSessionAnalytic();

    public void StartSessionAnalytic()
    {
        if (isUseAnalytic) Log.Info("Enabling data collection.");
    }
}
