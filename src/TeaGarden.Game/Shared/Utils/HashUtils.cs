using System.Security.Cryptography;
using System.Text;

namespace TeaGarden.Game;

/// <summary>Digests that tell whether something has changed.</summary>
public static class HashUtils
{
    public static string Md5(string text) => Md5(Encoding.UTF8.GetBytes(text));

    /// <summary>Equal for two values exactly when their JSON texts are.</summary>
    public static string GenerateDirtyHash<T>(T value) => Md5(JsonUtils.ToUtf8(value));

    public static string Md5(ReadOnlySpan<byte> bytes)
    {
        Span<byte> hash = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(bytes, hash);
        return Convert.ToHexStringLower(hash);
    }
}
