namespace TeaGarden.Desktop;

/// <summary>Makes the data folder and keeps other games out of it. The system lets go of the lock however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream file;

    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var probe = File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose))
                probe.WriteByte(0);
            file = Lock(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(StartupTexts.FolderNotWritable, [folder, error.Message], error);
        }
    }

    public void Dispose() => file.Dispose();

    static FileStream Lock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, "game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new StartupException(StartupTexts.FolderInUse, [folder], error);
        }
    }
}
