using System.Text.Json.Serialization;

namespace Crease.Platform.Content;

[JsonSerializable(typeof(SpriteMeta))]
internal sealed partial class ContentJson : JsonSerializerContext;
