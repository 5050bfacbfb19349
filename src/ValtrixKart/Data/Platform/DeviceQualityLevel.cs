namespace ValtrixKart.Data.Platform;

/// <summary>The device classes; dialogs tween only on High, effects switch themselves off on Low.</summary>
public enum DeviceQualityLevel
{
    High = 0,
    Middle = 1,
    Low = 2,
}
