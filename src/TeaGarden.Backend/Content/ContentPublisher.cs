using System.Security.Cryptography;
using System.Text;

namespace TeaGarden.Backend;

/// <summary>Publishes the operators' files as documents. They refer to each other, so they go live together or not at all.</summary>
public sealed class ContentPublisher
{
    public const string StaticDataPath = "value/current";
    public const string BoardPath = "boards/popup_banners";

    /// <summary>No access rule grants this path: players must not read the codes.</summary>
    public const string CouponsPath = "operator/coupons";

    const string FingerprintSetting = "publishedContent";

    static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    readonly string folder;
    readonly Database database;
    readonly DocumentStore documents;
    readonly Action<string> report;
    DateTime[] stamps = [];

    internal ContentPublisher(string folder, Database database, DocumentStore documents, Action<string> report)
    {
        this.folder = folder;
        this.database = database;
        this.documents = documents;
        this.report = report;
    }

    /// <summary>Publishes the files if they have changed. Returns what is wrong with them, in which case nothing was published.</summary>
    public IReadOnlyList<string> Publish()
    {
        stamps = Stamps();
        var texts = ContentSet.ReadFiles(folder);
        var fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', texts.Values))));
        if (fingerprint == database.Setting(FingerprintSetting))
            return [];
        var content = new ContentSet(texts);
        if (content.Problems.Count > 0)
            return content.Problems;
        database.Transact(() =>
        {
            foreach (var (path, json) in content.Documents().Where(document => documents.Get(document.Path).Json != document.Json))
                documents.Set(path, json);
            return database.SetSetting(FingerprintSetting, fingerprint);
        });
        return [];
    }

    internal void PublishAtStart()
    {
        var problems = Publish();
        if (problems.Count > 0 && documents.VersionOf(StaticDataPath) == 0)
            throw new InvalidDataException($"The content in {folder} is refused: {string.Join('\n', problems)}");
        Report(problems);
    }

    // Polling works the same on every file system and with every editor's way of saving.
    internal async Task Watch(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(PollInterval);
        using var stop = stopping.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
        {
            try
            {
                if (!Stamps().SequenceEqual(stamps))
                    Report(Publish());
            }
            catch (Exception exception)
            {
                Report([exception.Message]);
            }
        }
    }

    DateTime[] Stamps() => [.. ContentSet.Names.Select(name => File.GetLastWriteTimeUtc(Path.Combine(folder, name + ".json")))];

    void Report(IReadOnlyList<string> problems)
    {
        foreach (var problem in problems)
            report($"Content refused, the last good data stays live. {problem}");
    }
}
