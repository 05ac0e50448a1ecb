using System.Diagnostics;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace TeaGarden.Dev;

/// <summary>
/// Makes a macOS application bundle of a published folder, which Finder opens as the game: the program and its libraries in
/// Contents/MacOS, the content and the icon in Contents/Resources, where the game looks for them, and the Info.plist that names it.
/// </summary>
public static class AppBundle
{
    public const string Name = "Mossock Tea Garden";
    public const string Program = "MossockTeaGarden";
    public const string Identifier = "studio.ondrel.MossockTeaGarden";
    const string Content = "content";

    /// <summary>Writes DIR/Mossock Tea Garden.app, replacing one there, and returns its path.</summary>
    /// <param name="published">A folder published for macOS with its content.</param>
    /// <param name="icon">The .icns file.</param>
    public static string Make(string published, string folder, string icon)
    {
        var program = Path.Combine(published, Program);
        if (!File.Exists(program) || !Directory.Exists(Path.Combine(published, Content)))
            throw new DriverException($"{published} holds no program {Program} with its {Content} folder beside it.");
        var bundle = Path.Combine(folder, $"{Name}.app");
        if (Directory.Exists(bundle))
            Directory.Delete(bundle, recursive: true);
        var contents = Path.Combine(bundle, "Contents");
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        CopyFolder(published, Path.Combine(contents, "MacOS"), skip: Path.Combine(published, Content));
        CopyFolder(Path.Combine(published, Content), Path.Combine(resources, Content));
        File.Copy(icon, Path.Combine(resources, $"{Program}.icns"));
        // A Windows file system keeps no such mode; an archive made there must add it.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(contents, "MacOS", Program), File.GetUnixFileMode(program) | Executable);
        using (var list = XmlWriter.Create(Path.Combine(contents, "Info.plist"), new() { Indent = true, Encoding = new UTF8Encoding(false) }))
            InfoList(FileVersionInfo.GetVersionInfo(Path.Combine(published, $"{Program}.dll"))).Save(list);
        return bundle;
    }

    const UnixFileMode Executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    static XDocument InfoList(FileVersionInfo version) => new(
        new XDeclaration("1.0", "UTF-8", null),
        new XDocumentType("plist", "-//Apple//DTD PLIST 1.0//EN", "http://www.apple.com/DTDs/PropertyList-1.0.dtd", null),
        new XElement("plist", new XAttribute("version", "1.0"), new XElement("dict", Entries(version).SelectMany(Entry))));

    static IEnumerable<(string Key, object Value)> Entries(FileVersionInfo version) =>
    [
        ("CFBundleName", Name),
        ("CFBundleDisplayName", Name),
        ("CFBundleIdentifier", Identifier),
        ("CFBundleExecutable", Program),
        ("CFBundleIconFile", $"{Program}.icns"),
        ("CFBundlePackageType", "APPL"),
        ("CFBundleInfoDictionaryVersion", "6.0"),
        ("CFBundleShortVersionString", version.ProductVersion ?? ""),
        ("CFBundleVersion", version.FileVersion ?? ""),
        ("NSHumanReadableCopyright", version.LegalCopyright ?? ""),
        ("LSApplicationCategoryType", "public.app-category.casual-games"),
        ("NSHighResolutionCapable", true),
    ];

    static XElement[] Entry((string Key, object Value) entry) =>
        [new XElement("key", entry.Key), entry.Value is bool flag ? new XElement(flag ? "true" : "false") : new XElement("string", entry.Value)];

    static void CopyFolder(string from, string to, string? skip = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from).Where(folder => folder != skip))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
