using System.Text.Json;

namespace TeaGarden.Game;

/// <summary>Keeps the sign-in between runs, in a file that only its owner can read. Thread-safe.</summary>
sealed class SessionFile(string folder, string name)
{
    readonly string path = Path.Combine(folder, name + ".json");
    readonly Lock gate = new();

    public Stored? Read()
    {
        try
        {
            lock (gate)
            {
                var stored = File.Exists(path) ? JsonSerializer.Deserialize<Stored>(File.ReadAllText(path)) : null;
                return stored is { User.UserId: not null, RefreshToken: not null } ? stored : null;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The stored sign-in cannot be read ({exception.GetType().Name}).");
            return null;
        }
    }

    /// <summary>Replaces the file in one step: for a guest it is the only key to the account.</summary>
    public void Write(AuthUser user, string refreshToken)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        lock (gate)
        {
            Directory.CreateDirectory(folder);
            using (var draft = new FileStream(path + ".new", options))
            {
                JsonSerializer.Serialize(draft, new Stored(user, refreshToken));
                draft.Flush(flushToDisk: true);
            }
            File.Move(path + ".new", path, overwrite: true);
        }
    }

    /// <summary>Stores a renewed token in place of the one it renews, unless a later sign-in has taken the file over.</summary>
    public void Replace(string refreshToken, string renewed)
    {
        lock (gate)
        {
            if (Read() is { } stored && stored.RefreshToken == refreshToken)
                Write(stored.User, renewed);
        }
    }

    /// <summary>Removes the file, unless a later sign-in has taken it over.</summary>
    public void Forget(string refreshToken)
    {
        lock (gate)
        {
            if (Read()?.RefreshToken == refreshToken)
                File.Delete(path);
        }
    }

    public sealed record Stored(AuthUser User, string RefreshToken);
}
