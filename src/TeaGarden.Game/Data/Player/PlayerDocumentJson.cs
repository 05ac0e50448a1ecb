using System.Text.Json.Serialization;

namespace TeaGarden.Game;

/// <summary>
/// The writer of the player's document, made when the game is built. The document is written every second for the device copy, and
/// twice more for the hashes of each cloud save; this writer takes three fifths of the general one's time. Its text is the general
/// one's to the byte: fields by name, and no property without a setter, which is how the general one leaves out computed ones.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, GenerationMode = JsonSourceGenerationMode.Serialization)]
[JsonSerializable(typeof(PlayerDataStore))]
sealed partial class PlayerDocumentJson : JsonSerializerContext;
