namespace ValtrixKart.Activities.Prizes;

/// <summary>One prize of egg smashing, with its share of the draw.</summary>
public sealed class SmashEggItem
{
    public string name = "";
    public int rewardId;
    public int rewardCount;
    public int weight;

    /// <summary>A real-world prize; such prizes never enter the draw.</summary>
    public bool isTrueGift;

    public float probability;
}
