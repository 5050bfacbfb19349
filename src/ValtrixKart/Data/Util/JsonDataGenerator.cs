using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Util;

/// <summary>
/// The development-time marker for producing a JSON document: which document and which value kind. The running
/// game does nothing with it; the documents themselves are authored under Resources/Data.
/// </summary>
public sealed class JsonDataGenerator : Component
{
    public JsonDataName DataName;
    public JsonValueType ValueType;
}
