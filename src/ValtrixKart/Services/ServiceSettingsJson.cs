using System.Text.Json;
using System.Text.Json.Serialization;

namespace ValtrixKart.Services;

/// <summary>The reader of "services.json", made at build time so that an ahead-of-time compiled build needs no
/// reflection for it: names in any case, comments and trailing commas allowed.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ServiceSettings))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
