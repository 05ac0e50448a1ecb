namespace TeaGarden.Dev;

/// <summary>Makes a data folder in which a guest is signed in at some point of the game.</summary>
public static class SaveCommand
{
    public static int Run(string[] args)
    {
        if (args is not [("early" or "late") and var point, var folder])
            return Refuse("usage: ./dev save early|late DIR");
        folder = Path.GetFullPath(folder);
        if (Directory.CreateDirectory(folder).EnumerateFileSystemInfos().Any())
            return Refuse($"{folder} is not empty, and may hold somebody's garden.");

        Action<PlayerData> early = Saves.Early;
        Write(folder, point == "late" ? early + Saves.Late : early);
        Console.WriteLine($"./play --data {folder}");
        return 0;
    }

    public static void Write(string folder, Action<PlayerData> arrange) => WriteAfter(folder, game => game.SignInAsGuest(arrange));

    /// <summary>Leaves a data folder as it is after <paramref name="signIn"/> has been played from the title.</summary>
    public static void WriteAfter(string folder, Action<TestGame> signIn)
    {
        var clock = TestApp.NewClock(DateTimeOffset.UtcNow);
        using var backend = new TestBackend(clock, Path.Combine(folder, "backend"));
        using var game = new TestGame(clock: clock, backend: backend, dataFolder: folder).Launch();
        signIn(game);
        using var device = new SqliteDeviceStore(Path.Combine(folder, "device.db"), game.Log, TimeProvider.System);
        foreach (var (key, value) in game.Store.Entries)
            device.Set(key, value);
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 2;
    }
}
