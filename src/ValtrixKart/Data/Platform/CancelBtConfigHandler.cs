namespace ValtrixKart.Data.Platform;

/// <summary>A gift dialog's answer to whether its cancel button shows.</summary>
public delegate void CancelBtConfigHandler(bool showCancel);
