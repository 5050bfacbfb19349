namespace ValtrixKart.Activities.Prizes;

/// <summary>One offer of the colour-egg exchange, as read from its document.</summary>
public sealed class ExchangeActivityItemData
{
    /// <summary>A real-world prize, claimed with a phone number.</summary>
    public bool isTrueGift;

    /// <summary>The offer's own number: n of its key "Item" + n.</summary>
    public int awardId;

    public string name = "";

    /// <summary>Colour eggs.</summary>
    public int price;

    public int rest;

    /// <summary>A reward id, '*', and a count.</summary>
    public string award = "";

    public bool isGet;
}
