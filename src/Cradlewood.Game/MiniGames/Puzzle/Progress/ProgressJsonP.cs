using System.Text.Json.Serialization;

namespace Tessellon;

/// <summary>The saved game's JSON, its fields included, written by the source generator (no reflection, so trimming keeps it).</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ProgressData))]
internal sealed partial class ProgressJsonP : JsonSerializerContext
{
}
