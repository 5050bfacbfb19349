/*
 * Start takes one of two paths: with the social kit already initialised it activates the app at
 * once, otherwise it begins the initialisation and leaves activation to InitCallback. The
 * ActivatedApp event is logged on the callback path alone.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Social;

/// <summary>Initialises the social kit once per run and reports the app's activation to it.</summary>
public sealed class SocialController : Component
{
    public const string ActivatedAppEvent = "ActivatedApp";
    public const string ContentIdKey = "ContentId";

    protected override void Awake() => ComponentSingleton<SocialController>.Claim(this);

    protected override void Start()
    {
        if (PlatformKit.Social.IsInitialized) PlatformKit.Social.ActivateApp();
        else PlatformKit.Social.Initialize(InitCallback);
    }

    private static void InitCallback()
    {
        var social = PlatformKit.Social;
        // Being called back does not mean success, so the state is read again.
        if (!social.IsInitialized)
        {
            Log.Warning("Failed to initialize the social kit");
            return;
        }
        social.ActivateApp();
        social.LogAppEvent(ActivatedAppEvent, new Dictionary<string, string> { [ContentIdKey] = "App_Activated_Success" });
    }
}
