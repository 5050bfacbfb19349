
/*
 * Fixes the strings of the leaderboard protocol as compile-time constants, with no state or logic
 * of its own. Being `const`, each value is copied into the assemblies that use it, so after a
 * change they must be compiled again.
 */
namespace ValtrixKart.Services.Leaderboard;

/// <summary>The leaderboard protocol's query keys, function codes and reply keys.</summary>
public static class LeaderboardKeys
{
    public const string requestKeyFunction = "f";
    public const string requestKeyNick = "n";
    public const string requestKeyEmail = "ema";
    public const string requestKeyGameId = "gid";
    public const string requestKeyToken = "t";
    public const string requestKeyScore = "s";
    /// <summary>
    /// Request and reply spell their data keys differently: "dt" here, but "data" in `retData` and
    /// "d" in `jKeyData`, so they can't be swapped.
    /// </summary>
    public const string requestKeyData = "dt";
    public const string requestTotalData = "rtd";
    public const string requestKeyCPID = "cpid";
    public const string fGetTop3 = "t3";
    public const string fGetTopWarZone = "twz";
    public const string fGetRandomUserInGame = "ruig";
    public const string fRegister = "r";
    public const string fAddScore = "as";
    public const string fUpdateInfo = "ud";
    public const string fStartPlayGame = "spg";
    public const string fLogLevel = "fll";
    public const string jKeyLogType = "lt";
    public const string jKeyLogLevel = "ll";
    public const string retResult = "rr";
    public const string retCode = "rc";
    public const string retData = "data";
    public const string jKeyTop = "top";
    /// <summary>
    /// Same text as `requestKeyNick`; "t", "s" and "t3" are shared by two constants as well, so a
    /// value alone doesn't tell its role.
    /// </summary>
    public const string jKeyNick = "n";
    public const string jKeyNode = "node";
    public const string jKeyToken = "t";
    public const string codeInvalidToken = "iv";
    public const string jKeyMessage = "msg";
    public const string jKeyTop3 = "t3";
    public const string jKeyScore = "s";
    public const string jKeyData = "d";
}
