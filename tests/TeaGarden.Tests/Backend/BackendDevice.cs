/*
 * Wraps an App and its backend connection so that a test can call asynchronous client code as if
 * it were blocking. Every Await goes through Finish, which starts the call and steps the app until
 * the task is done.
 */
namespace TeaGarden.Tests;

/// <summary>An app with nothing in it but its connection to the backend.</summary>
public sealed class BackendDevice : IDisposable
{
    const int MostFrames = 50;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly TestLog logger = new();

    public BackendDevice(BackendConnection connection, string dataFolder)
    {
        App = new App(new AppSettings(ContentFolder.Locate(), dataFolder, new DeviceStore(), new TestHost(), logger));
        Connection = App.Services.Add(connection);
        (Auth, Documents) = (connection.Auth, connection.Documents);
    }

    public App App { get; }
    public BackendConnection Connection { get; }
    public AuthClient Auth { get; }
    public DocumentClient Documents { get; }
    public IEnumerable<string> Log => logger.Lines;
    /// <summary>
    /// Empty while nobody is signed in, so Own gives a player's path only after a sign-in.
    /// </summary>
    public string UserId => Auth.CurrentUser?.UserId ?? "";
    public string Token => Await(Auth.GetIdToken);

    /// <summary>The player's own document, or something beneath it.</summary>
    public DocumentPath Own(params string[] child) => new(["playerData", UserId, .. child]);

    public void Await(Func<Task> call) => Finish(call).GetAwaiter().GetResult();

    public T Await<T>(Func<Task<T>> call) => Finish(call).GetAwaiter().GetResult();

    /// <summary>
    /// Relies on Await rethrowing the exception itself, not wrapped in an AggregateException. A
    /// call that succeeds fails the test.
    /// </summary>
    public BackendError Failure(Func<Task> call) => Assert.Throws<BackendException>(() => Await(call)).Error;

    /// <summary>Follows a document; the list gathers its deliveries.</summary>
    public List<string> Follow(DocumentPath path)
    {
        var heard = new List<string>();
        App.Enter();
        Documents.Listen(path, heard.Add);
        Synchronize();
        return heard;
    }

    public void Synchronize() => Await(Documents.Synchronize);

    public void Dispose() => App.Dispose();

    /// <summary>
    /// Returns the task completed but perhaps faulted; the caller's GetResult throws. A task
    /// already complete takes no frame.
    /// </summary>
    TTask Finish<TTask>(Func<TTask> call) where TTask : Task
    {
        App.Enter();
        var task = call();
        for (var frame = 0; !task.IsCompleted; frame++)
        {
            // Waits for offloaded work before each step, and gives up after 50 frames, which is 1
            // s of app time.
            Assert.True(App.MainThread.WaitForOffloaded(Patience) && frame < MostFrames, "The call never ended.");
            App.Step(0.02f);
        }
        return task;
    }
}
