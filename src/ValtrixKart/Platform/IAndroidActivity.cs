namespace ValtrixKart.Platform;

/// <summary>The game's Android side, called by method name with one text argument.</summary>
public interface IAndroidActivity
{
    void Call(string method, string argument);
}
