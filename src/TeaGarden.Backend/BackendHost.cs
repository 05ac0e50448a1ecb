/*
 * Builds, starts and stops the whole backend around one Database. The constructor wires stores,
 * middleware and routes; StartAsync then publishes the content and starts the web server side by
 * side, and afterwards sets the content watcher going. DisposeAsync undoes this in reverse, with
 * the database last because requests and the watcher use it. With Kestrel, each connection passes
 * Admit, which counts it against its address until it closes.
 */
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;

namespace TeaGarden.Backend;

/// <summary>A running backend, inside the game's process or in one of its own.</summary>
public sealed class BackendHost : IAsyncDisposable
{
    static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);
    // An idle connection holds a file; the game's client opens another when it needs one.
    static readonly TimeSpan IdleConnectionTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan RequestHeadersTimeout = TimeSpan.FromSeconds(10);

    readonly Database database;
    readonly WebApplication web;
    /// <summary>
    /// Completed from the outset, so that DisposeAsync can await it when the start failed before
    /// the watcher ran.
    /// </summary>
    Task watching = Task.CompletedTask;

    BackendHost(BackendOptions options, Database database)
    {
        this.database = database;
        Limits = options.Limits ?? ConnectionLimits.ForThisProcess();
        Documents = new DocumentStore(database);
        Mailbox = new Mailbox(Documents, options.Clock);
        Content = new ContentPublisher(options.ContentFolder, database, Documents, options.Report);
        web = CreateWebApplication(options, Limits, database);
        Server = web.Services.GetRequiredService<IServer>();

        var accounts = new AccountStore(database, Documents);
        var tokens = new IdTokens(database, accounts, options.Clock);
        // The first middleware added is the outermost: StampTime wraps Guard, and Guard wraps the
        // endpoints, so it sees the refusals they throw.
        web.Use(next => context => Answers.StampTime(context, next, options.Clock));
        web.Use(next => context => Answers.Guard(context, next, options.Report));
        web.MapGet("/health", context => context.Json("true"));
        new AccountEndpoints(database, accounts, new SessionStore(database, options.Clock), tokens, options).Map(web);
        var listeners = new Occupancy(Limits.Listeners, Limits.ListenersPerAddress);
        new DocumentEndpoints(database, Documents, new AccessRules(Documents, accounts), tokens, listeners, web.Lifetime.ApplicationStopping)
            .Map(web);
        new CouponEndpoints(new CouponOffice(database, Documents, Mailbox, options.Clock), tokens, options.Clock).Map(web);
        // The pattern is spelled out because the default fallback skips paths that look like
        // files, such as /a.txt.
        web.MapFallback("{**path}", _ => throw new Refusal(RefusalCode.NotFound, "Not found."));
    }

    /// <summary>The operator's access to the documents: no rule applies.</summary>
    public DocumentStore Documents { get; }

    public Mailbox Mailbox { get; }
    public ContentPublisher Content { get; }
    public IServer Server { get; }
    public ConnectionLimits Limits { get; }

    /// <summary>The first address listened on, with the port that was really taken.</summary>
    public Uri Url => new(web.Urls.First());

    /// <exception cref="InvalidDataException">The static data is refused and there is none from an earlier start.</exception>
    public static async Task<BackendHost> StartAsync(BackendOptions options)
    {
        var database = new Database(options.DataFolder);
        BackendHost? host = null;
        try
        {
            host = new BackendHost(options, database);
            // WhenAll waits for both even if one fails, so the cleanup below does not close the
            // database under a publish still running.
            await Task.WhenAll(Task.Run(host.Content.PublishAtStart), host.web.StartAsync()).ConfigureAwait(false);
            host.watching = Task.Run(() => host.Content.Watch(host.web.Lifetime.ApplicationStopping));
            return host;
        }
        catch
        {
            // The host is null if its constructor threw, and then only the database needs closing.
            // Otherwise DisposeAsync has closed it already, so Database.Dispose must bear a second
            // call.
            if (host != null)
                await host.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var grace = new CancellationTokenSource(ShutdownGrace);
        // Stopping signals ApplicationStopping, the token that Watch was given, so it must come
        // before awaiting the watcher. The grace bounds the wait for requests under way.
        await web.StopAsync(grace.Token).ConfigureAwait(false);
        await watching.ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    // The empty builder, and plain request delegates in the endpoints, keep the start within a fraction of a second.
    static WebApplication CreateWebApplication(BackendOptions options, ConnectionLimits limits, Database database)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        // The empty builder brings no routing, so it is added here. The container does not dispose
        // an instance handed to it, which leaves the database to DisposeAsync.
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>().AddSingleton(database);
        // A replacement server gets neither the Urls nor the connection limits; those are applied
        // only in UseKestrel.
        if (options.UseServer != null)
            options.UseServer(builder.WebHost);
        else
            UseKestrel(builder, options.Urls, limits);
        return builder.Build();
    }

    static void UseKestrel(WebApplicationBuilder builder, string urls, ConnectionLimits limits)
    {
        // Made once, outside the callbacks, so that an address's connections are counted together
        // across all the URLs listened on.
        var connections = new Occupancy(limits.Connections, limits.ConnectionsPerAddress);
        builder.WebHost.UseKestrelCore().UseUrls(urls.Split(';')).ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxConcurrentConnections = limits.Connections;
            // Zero refuses upgrades such as WebSockets.
            kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
            kestrel.Limits.KeepAliveTimeout = IdleConnectionTimeout;
            kestrel.Limits.RequestHeadersTimeout = RequestHeadersTimeout;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(next => connection => Admit(connection, next, connections)));
        });
        if (!urls.Contains("https:", StringComparison.OrdinalIgnoreCase))
            return;
        // The empty builder reads no environment variables, so they are added for HTTPS:
        // Kestrel__Certificates__Default__Path becomes Certificates:Default:Path in this section.
        var settings = builder.Configuration.AddEnvironmentVariables().Build().GetSection("Kestrel");
        builder.WebHost.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel => kestrel.Configure(settings));
    }

    // One that is over its address's bound is closed before a byte of it is read.
    static async Task Admit(ConnectionContext connection, ConnectionDelegate next, Occupancy connections)
    {
        var address = Occupancy.KeyOf((connection.RemoteEndPoint as IPEndPoint)?.Address);
        // Returning without calling next ends the connection. Nothing was taken, so this path must
        // not reach Release.
        if (!connections.TryTake(address))
            return;
        try
        {
            // Completes when the connection ends, not after one request, so a kept-alive
            // connection holds its one place throughout.
            await next(connection);
        }
        finally
        {
            connections.Release(address);
        }
    }

    /// <summary>Leaves the process's signals to whoever started the backend.</summary>
    sealed class OwnerLifetime : IHostLifetime
    {
        /// <summary>
        /// Completing at once installs no Ctrl+C or termination handler, so the owner must call
        /// DisposeAsync to stop the backend.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
