using System.Globalization;

namespace TeaGarden.Game;

/// <summary>
/// Play that never reached the account before the account moved on elsewhere. It cannot be merged, and it is not thrown away: it goes
/// to a file of the data folder, named with the time, and the player is told where.
/// </summary>
public static class SetAsideProgress
{
    public const string FolderName = "set aside";

    public static string Keep(PlayerDataStoreAtLocal copy)
    {
        var folder = Directory.CreateDirectory(Path.Join(App.Current.DataFolder, FolderName)).FullName;
        // By the backend's clock, so that the names sort in the order the copies were set aside, however the device's clock was set.
        var now = TimeZoneInfo.ConvertTime(TimeUtils.GetServerNow(), App.Current.Clock.LocalTimeZone);
        var time = now.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        var path = WriteNew(folder, time, copy);
        Log.Warning($"This device's progress of {copy.player.userId}, which the account had moved past, is set aside in {path}.");
        App.Current.MainThread.Enqueue(() => AlarmManager.instance.OpenAlarm(
            I18n.Format("progressSetAside"), I18n.Format("progressSetAsideDetail", path), null));
        return path;
    }

    // A copy set aside earlier in the same second keeps its file; the later one is numbered, and sorts after it. Only the name being
    // taken is tried again: a write that fails, as on a full disk, fails as it would have.
    static string WriteNew(string folder, string time, PlayerDataStoreAtLocal copy)
    {
        for (var number = 1; ; number++)
        {
            var path = Path.Join(folder, $"{time}{(number == 1 ? "" : $"-{number}")} {copy.player.userId}.json");
            if (Create(path) is not { } file)
                continue;
            using (var writer = new StreamWriter(file))
                writer.Write(JsonUtils.ToJson(copy));
            return path;
        }
    }

    static FileStream? Create(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
