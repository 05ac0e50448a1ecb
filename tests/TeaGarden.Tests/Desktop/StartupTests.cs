/*
 * Covers what can go wrong before and just after the game starts. Faults that must stop it, such
 * as a bad option, a folder in use or broken content, have to surface as a StartupException that
 * names the cause. Faults in the warm-ups must instead end in a single log line. Tests that need
 * files use a temporary folder, made anew for each test and deleted by Dispose.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging.Abstractions;
using TeaGarden.Desktop;
using TeaGarden.Dev;

namespace TeaGarden.Tests;

public sealed class StartupTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("teagarden-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// An option in the place of a value counts as no value, so --verbose isn't taken for a folder.
    /// On Unix, /etc parses as an absolute file address, so being absolute isn't enough for
    /// --backend.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option '--fast'")]
    [InlineData("--data", "--data needs a value")]
    [InlineData("--data --verbose", "--data needs a value")]
    [InlineData("--backend http://example.com", "needs an https address")]
    [InlineData("--backend /etc", "needs an https address")]
    public void A_bad_command_line_names_its_fault(string line, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Fact]
    public void A_data_folder_takes_one_game_at_a_time()
    {
        using (new DataFolderLock(folder))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolderLock(folder)).Message);
        // Taking the folder again proves that disposing the lock frees it, even though the folder
        // has been used.
        new DataFolderLock(folder).Dispose();
    }

    // The reason is read while the other game holds the folder and its store open, as a player meets it.
    [Theory]
    [InlineData(null, "ko_KR.UTF-8", "다른 게임이 이미 실행 중이에요")]
    [InlineData(null, "en_GB.UTF-8", "Another game is already running")]
    [InlineData(null, null, "Another game is already running")]
    [InlineData(Locale.EN, "ko-KR", "Another game is already running")]
    [InlineData(Locale.KR, "en_US", "다른 게임이 이미 실행 중이에요")]
    public void A_refusal_to_start_is_told_in_the_language_chosen_in_the_game_else_in_the_systems(
        Locale? chosen, string? system, string told)
    {
        using var running = new DataFolderLock(folder);
        using var store = new SqliteDeviceStore(Path.Combine(folder, "device.db"), NullLogger.Instance, TimeProvider.System);
        // With null nothing is stored, and the system's language decides; if that is null too,
        // English does.
        if (chosen is { } language)
            store.Set(I18n.LocaleKey, JsonUtils.ToJson(language));
        // Puts the choice into the store before it is read back from the folder by
        // StartupLanguage.
        store.Flush();

        var refusal = Assert.Throws<StartupException>(() => new DataFolderLock(folder));
        var text = refusal.In(StartupLanguage.Of(folder, system));
        Assert.Contains(told, text);
        // The folder is named whatever the language.
        Assert.Contains(folder, text);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        var file = Path.Combine(folder, "file");
        // A file stands where the folder should be, so no folder can be made there.
        File.WriteAllText(file, "");
        Assert.Contains($"{file} cannot be written", Assert.Throws<StartupException>(() => new DataFolderLock(file)).Message);
    }

    /// <summary>
    /// The JSON breaks off after a colon, and the SVG closes its root while a group is still open.
    /// Either must be reported by file name, not only by the parser's position.
    /// </summary>
    [Theory]
    [InlineData("table.json", "{ \"cut\": ")]
    [InlineData("leaf.svg", "<svg><g></svg>")]
    public void A_broken_content_file_is_named(string name, string text)
    {
        File.WriteAllText(Path.Combine(folder, name), text);
        Assert.Contains(name, Assert.Throws<StartupException>(() => ContentCheck.Run(new ContentFolder(folder))).Message);
    }

    // The font library, the drivers and SDL read the environment on threads of their own without a lock, and a write that grows
    // it frees the array that they may be walking.
    [Fact]
    public void The_desktop_never_writes_the_process_environment()
    {
        string[] writers = ["setenv", "putenv", "unsetenv", "clearenv", "SDL_setenv"];
        // Native imports are static methods, private ones included. An import may go by another
        // name in C#, so its entry point is what counts, with the method's name as the fallback.
        var imports = typeof(DesktopGame).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => method.GetCustomAttribute<DllImportAttribute>() is { } import ? import.EntryPoint ?? method.Name : null)
            .OfType<string>()
            .ToList();
        // Guards the check below: a scan that found no imports at all would pass it.
        Assert.Contains("SDL_GetWindowWMInfo", imports);
        Assert.Empty(imports.Intersect(writers));
    }

    /// <summary>
    /// The first two differ in what could be loaded: no type at all, or one type beside a null that
    /// the warm-up must get past.
    /// </summary>
    public static TheoryData<Exception> Surprises =>
    [
        new ReflectionTypeLoadException([null], [new FileNotFoundException("A library is missing.")]),
        new ReflectionTypeLoadException([typeof(StartupTests), null], [new TypeLoadException("A type is of another build.")]),
        new FileNotFoundException("A library is missing."),
        new BadImageFormatException("A library is of another platform."),
    ];

    // On a background thread, what escaped the warm-up would end the game.
    [Theory]
    [MemberData(nameof(Surprises))]
    public void The_code_warm_up_names_a_surprise_once_and_lets_the_game_play_on(Exception surprise)
    {
        var log = new TestLog();
        // Runs on the test's own thread, so an exception that escapes fails the test directly.
        CodeWarmUp.Run([new BrokenAssembly(surprise)], log, CancellationToken.None);
        Assert.Contains("warm-up", Assert.Single(log.Lines));
    }

    [Fact]
    public void The_picture_warm_up_names_a_content_folder_that_cannot_be_listed_once_and_lets_the_game_play_on()
    {
        var log = new TestLog();
        // The folder "gone" is never made, so listing it fails. The task passed in is already
        // complete and can't hold the run up.
        PictureWarmUp.Run(new ContentFolder(Path.Combine(folder, "gone")), log, Task.CompletedTask, CancellationToken.None);
        Assert.Contains("warm-up", Assert.Single(log.Lines));
    }

    sealed class BrokenAssembly(Exception surprise) : Assembly
    {
        public override Type[] GetTypes() => throw surprise;

        /// <summary>
        /// The base class throws from this method, which would hide the surprise under test if the
        /// name were asked for.
        /// </summary>
        public override AssemblyName GetName(bool copiedName) => new("Broken");
    }
}
