namespace ValtrixKart.Activities.Gifts;

/// <summary>The caller's action that the resource gift repeats once after its grant.</summary>
public delegate void GiftPackageBuyCallBack();
