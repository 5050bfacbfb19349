namespace ValtrixKart.Activities.Gifts;

/// <summary>What the in-race gift's opener does once the player took the gift.</summary>
public delegate void LevelGiftBuyCallBack();
