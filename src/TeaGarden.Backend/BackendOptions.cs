namespace TeaGarden.Backend;

/// <summary>Everything that can be set about a backend.</summary>
public sealed record BackendOptions
{
    /// <summary>Where the database is kept; made if missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the operators' files: static tables, board and coupons.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Addresses to listen on, separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whose ID tokens the Google route accepts; without one that route refuses everybody.</summary>
    public ExternalIssuer? Google { get; init; }

    /// <summary>How many accounts one address may make at once; after those each waits twice as long, and a quiet day starts afresh.</summary>
    public int AccountsPerAddress { get; init; } = 30;

    /// <summary>PBKDF2 rounds for new passwords.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Takes what an operator should hear of, such as a refused file. Called on any thread.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;

    /// <summary>How many connections and listeners are kept at once; by default as many as the limit on open files allows.</summary>
    public ConnectionLimits? Limits { get; init; }

    /// <summary>Installs another web server in Kestrel's place.</summary>
    public Action<IWebHostBuilder>? UseServer { get; init; }
}
