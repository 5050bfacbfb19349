using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Platform;

namespace ValtrixKart.Services.Social;

/// <summary>Lets the rating prompt show at most once per few minutes of real time, once the player has started a level.</summary>
public sealed class RatingController : Component
{

    public string canAskRvw = "yes";
    public string leftRatingPref = "HasLeftRatingOnGP";
    public float intervalInMinutes = 3f;
    private float lastTimeAskedForRating;

    public static RatingController Instance => ComponentSingleton<RatingController>.GetOrCreate("RatingController");

    protected override void Awake() => ComponentSingleton<RatingController>.Claim(this);

    public void ShowRatingBox()
    {
        var now = Runtime.Time.RealTime;
        if (lastTimeAskedForRating != 0f && now - lastTimeAskedForRating <= intervalInMinutes * 60f) return;
        lastTimeAskedForRating = now;
        if (Runtime.Prefs.HasKey(canAskRvw)) PlatformKit.RatingPrompt.Show();
    }
}
