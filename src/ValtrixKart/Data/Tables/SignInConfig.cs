namespace ValtrixKart.Data.Tables;

/// <summary>The seven sign-in days; an item is a reward id or a model id '^' a fallback reward id.</summary>
public sealed class SignInConfig : ConfigTable<SignInConfig>
{
    public SignInConfig() : base("SignInData") { }

    public string[]? GetRewardIdArr(int day) => TextList("RewardId", day);
    public int[]? GetRewardCountArr(int day) => IntList("RewardCount", day);
    public string GetTitle(int day) => Text("Title", day);
}
