using System.Text.Json.Serialization;

namespace Crease.Game.Core;

/// <summary>Serialisation of the player record (public fields, compact) and of the settings file.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameJson : JsonSerializerContext;
