/*
 * Looks up a sample phone number by row id, kept as text throughout.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>Sample phone numbers.</summary>
public sealed class PhoneNumConfig : ConfigTable<PhoneNumConfig>
{
    public PhoneNumConfig() : base("RandomPhoneNumData/PhoneNumData") { }

    public string GetPhoneNum(int id) => Text("PhoneNum", id);
}
