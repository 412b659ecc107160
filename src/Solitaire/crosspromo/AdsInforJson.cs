using System.Text.Json.Serialization;

namespace Solitaire;

/// <summary>The stored entry's JSON: compact, members filled by name.</summary>
[JsonSerializable(typeof(AdsInfor))]
public sealed partial class AdsInforJson : JsonSerializerContext;
