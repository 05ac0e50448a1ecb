using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace TeaGarden.Tests;

/// <summary>
/// The tests run as the game does, without the platform's culture library, so no culture but the invariant one can be made here.
/// The game's code does not rely on running so: it reads and writes its stored texts in the invariant culture whatever the
/// current one is. The few tests that guard that run again in a second process of these tests that has the library, and pass as
/// that run does.
/// </summary>
static class DeviceCulture
{
    const string InvariantVariable = "DOTNET_SYSTEM_GLOBALIZATION_INVARIANT";

    /// <summary>One run of the second process for each test method, whichever of its cases asks first.</summary>
    static readonly ConcurrentDictionary<string, Lazy<(int ExitCode, string Output)>> runs = [];

    static bool HasLibrary => CultureInfo.GetCultures(CultureTypes.AllCultures).Length > 1;

    /// <summary>Runs <paramref name="test"/> under <paramref name="culture"/> in a process that has the culture library.</summary>
    public static void Under<TTests>(string culture, Action test, [CallerMemberName] string method = "")
    {
        if (HasLibrary)
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            test();
            return;
        }
        var (exitCode, output) = runs.GetOrAdd($"{typeof(TTests).FullName}.{method}", name => new(() => RunWithLibrary(name))).Value;
        Assert.True(exitCode == 0 && !output.Contains("Total: 0,"), $"With the culture library:\n{output}");
    }

    static (int, string) RunWithLibrary(string method)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(DeviceCulture).Assembly.Location, "-noLogo", "-noColor", "-method", method },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [InvariantVariable] = "0" },
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The tests did not start again.");
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd() + error.Result;
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
