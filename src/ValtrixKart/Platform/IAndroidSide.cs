namespace ValtrixKart.Platform;

/// <summary>The game's platform side, called by method name with text arguments.</summary>
public interface IAndroidSide
{
    /// <summary>Runs the named method and returns its text result (null when it has none).</summary>
    string? Call(string method, params string[] args);
}
