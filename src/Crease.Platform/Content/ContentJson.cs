using System.Text.Json.Serialization;

namespace Crease.Platform.Content;

[JsonSerializable(typeof(SpriteMeta))]
[JsonSerializable(typeof(SpriteManifest))]
internal sealed partial class ContentJson : JsonSerializerContext;
