namespace TeaGarden.Game;

/// <summary>
/// A file of one JSON value a line, written in order and off the caller's thread. When it is full it becomes the
/// ".old" file and a new one starts, so the two never take more than twice the limit.
/// </summary>
public sealed class JsonLinesLog(string path, long maxBytes = 512 * 1024)
{
    readonly Lock gate = new();
    Task lastWrite = Task.CompletedTask;

    /// <summary>Queues a line; the task fails if it cannot be written. Any thread may call this.</summary>
    public Task Append(object entry)
    {
        var line = System.Text.Encoding.UTF8.GetBytes(JsonUtils.ToJson(entry) + "\n");
        lock (gate)
            return lastWrite = lastWrite.ContinueWith(_ => Write(line), TaskScheduler.Default);
    }

    /// <summary>Blocks until every queued line has been written or has failed.</summary>
    public void Flush() => Task.WaitAny(lastWrite);

    void Write(byte[] line)
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
            file.MoveTo(path + ".old", overwrite: true);
        File.AppendAllBytes(path, line);
    }
}
