using System.Diagnostics;

namespace TeaGarden.Tests;

/// <summary>A small file system of its own, which a test can fill to the last byte and empty again.</summary>
sealed class SmallDisk : IDisposable
{
    const string Filler = "filler";

    SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Null where the machine does not allow it, as without root.</summary>
    public static SmallDisk? Mount(string folder, int megabytes)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder) != 0)
            return null;
        return new SmallDisk(folder);
    }

    /// <summary>Writes a file until the disk takes no more.</summary>
    public void Fill()
    {
        using var file = File.Create(Path.Combine(Folder, Filler));
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, which was the point.
        }
    }

    public void Empty() => File.Delete(Path.Combine(Folder, Filler));

    public void Dispose() => Run("umount", "-l", Folder);

    static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })
            ?? throw new InvalidOperationException($"{program} did not start.");
        process.WaitForExit();
        return process.ExitCode;
    }
}
