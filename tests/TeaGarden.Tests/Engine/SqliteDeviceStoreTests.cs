/*
 * Runs the device store against a real file in a temporary folder; xUnit builds a new instance of
 * the class for each test, so no two tests share a folder, clock or logger. A test writes through
 * one store and reads through another opened on the same path, so the assertions see what reached
 * the disk and not what the first store holds in memory. The fake clock stands still until a test
 * advances it, which lets the delayed writes happen on demand.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace TeaGarden.Tests;

public sealed class SqliteDeviceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("teagarden-").FullName;
    readonly FakeTimeProvider clock = new();
    readonly CountingLogger log = new();

    string FilePath => Path.Combine(folder, "device.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Changes_reach_the_disk_within_a_second_without_a_flush()
    {
        using var store = Open();
        store.Set("gone", "soon");
        store.Flush();
        store.Remove("gone");
        // The apostrophe in the key and the Korean value must both survive the way through SQL and
        // the file's encoding.
        store.Set("name'", "모쏙");
        clock.Advance(TimeSpan.FromSeconds(1));
        using var afterCrash = Open();
        Assert.Equal((null, "모쏙"), (afterCrash.Get("gone"), afterCrash.Get("name'")));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(5000)]
    public void A_damaged_file_is_set_aside_and_the_store_works_on(int bytesLeft)
    {
        using (var first = Open())
            first.Set("player", new string('x', 20_000));
        // 10 bytes end inside SQLite's header, while 5000 keep the header and lose what follows.
        // The value of 20,000 characters makes the file longer than either cut.
        var damaged = File.ReadAllBytes(FilePath)[..bytesLeft];
        File.WriteAllBytes(FilePath, damaged);
        using (var second = Open())
            second.Set("fresh", "start");
        using var third = Open();
        Assert.Equal((null, "start"), (third.Get("player"), third.Get("fresh")));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
    }

    [Fact]
    public void A_refused_write_is_reported_once_and_so_is_making_up_for_it()
    {
        using var store = Open();
        Directory.Move(folder, folder + "-away");
        store.Set("gold", "7");
        // Three seconds of refused writing may add one log entry, and the success a second after
        // the folder returns adds the other, which makes the 2 expected below.
        clock.Advance(TimeSpan.FromSeconds(3));
        Directory.Move(folder + "-away", folder);
        clock.Advance(TimeSpan.FromSeconds(1));
        using var reopened = Open();
        Assert.Equal((2, "7"), (log.Count, reopened.Get("gold")));
    }

    [Fact]
    public void A_file_deleted_under_an_open_store_is_made_again_with_the_changes_after_it()
    {
        using var store = Open();
        store.Set("gold", "7");
        store.Flush();
        // The flushed gold is lost with the files; only candy, set after the deletion, is expected
        // in the new one.
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
        store.Set("candy", "3");
        store.Flush();
        using var reopened = Open();
        Assert.Equal((null, "3"), (reopened.Get("gold"), reopened.Get("candy")));
    }

    SqliteDeviceStore Open() => new(FilePath, log, clock);

    sealed class CountingLogger : ILogger
    {
        public int Count { get; private set; }

        public IDisposable? BeginScope<T>(T state) where T : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format) => Count++;
    }
}
