using System.Text.Json.Serialization;

namespace Emberwild.Game.Saving;

/// <summary>The save file's JSON, generated at build time: no reflection, and every field name fixed here.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SavedRun))]
internal sealed partial class SavedRunJson : JsonSerializerContext;
