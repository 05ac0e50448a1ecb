using System.Buffers;
using System.Text;
using System.Text.Json;

namespace TeaGarden.Game;

/// <summary>The device's copy of a player document, with a key that exposes edits made outside the game.</summary>
public sealed class PlayerDataStoreAtLocal
{
    public required PlayerDataStore player;
    public required string key;

    /// <summary>
    /// The cloud copy that this one was made from: its version on the server (0 when not known) and its progress hash. Outside the
    /// integrity key, so that copies written before these were kept still read as sound.
    /// </summary>
    public long cloudVersion;
    public string? cloudHash;

    static string CLIENT_FORGERY_KEY => Configuration.Settings.ClientForgeryKey;

    /// <summary>Whether this copy holds play that neither the cloud copy it was made from nor the given one has.</summary>
    public bool HoldsPlayBeyond(PlayerDataStore cloud) =>
        player.CreateProgressHash() is var progress && progress != cloudHash && progress != cloud.CreateProgressHash();

    public static string CreateForgeryDetectionHash(PlayerDataStore playerDataStore, string privateKey) =>
        ForgeryDetectionHash(JsonUtils.ToUtf8(playerDataStore), privateKey);

    /// <summary>The JSON text of a copy of the document with its key, from one serialisation of the document.</summary>
    /// <remarks>The device copy is written every second, and the document is by far the largest thing the game serialises.</remarks>
    /// <param name="text">Where the document is written; the caller keeps one for every second's copy.</param>
    /// <param name="cloudBase">The cloud copy that the document was made from.</param>
    public static string ToJson(
        PlayerDataStore playerDataStore, string privateKey, ArrayBufferWriter<byte> text, CloudBase cloudBase = default)
    {
        text.ResetWrittenCount();
        using (var writer = JsonUtils.Writer(text))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(nameof(player));
            writer.Flush();
            var start = text.WrittenCount;
            JsonUtils.Write(writer, playerDataStore);
            writer.Flush();
            var key = ForgeryDetectionHash(text.WrittenSpan[start..], privateKey);
            writer.WriteString(nameof(PlayerDataStoreAtLocal.key), key);
            writer.WriteNumber(nameof(cloudVersion), cloudBase.Version);
            writer.WriteString(nameof(cloudHash), cloudBase.ProgressHash);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    public bool IsForgeried(string privateKey) => CreateForgeryDetectionHash(player, privateKey) != key;

    static string ForgeryDetectionHash(ReadOnlySpan<byte> document, string privateKey) =>
        HashUtils.Md5(HashUtils.Md5(document) + CLIENT_FORGERY_KEY + privateKey);
}
