/*
 * Reads what is shipped byte by byte, with parsers of its own for the Win32 resource table, the
 * two icon formats and the property list, so that the code that writes them isn't checked against
 * itself. The bundle tests build small folder trees in a temporary folder and look content up from
 * inside them. Sizes are confirmed by decoding the images rather than by trusting the headers
 * alone.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;

namespace TeaGarden.Tests;

/// <summary>The program as a player gets it: its name, icon and manifest on Windows, its application bundle on macOS.</summary>
public sealed class ShippingTests : IDisposable
{
    const int IconResource = 3;
    const int IconGroupResource = 14;
    const int ManifestResource = 24;

    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "MossockTeaGarden.dll");

    /// <summary>
    /// The test framework makes a new instance for each test, so no two tests share this folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("teagarden-shipping-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_program_carries_the_games_name_icon_and_a_manifest_that_asks_for_the_displays_own_pixels()
    {
        var version = FileVersionInfo.GetVersionInfo(Program);
        Assert.All(new[] { version.ProductName, version.FileDescription }, name => Assert.Equal("Mossock Tea Garden", name));
        Assert.Equal("Ondrel Studio", version.CompanyName);
        Assert.Matches(@"^\d+\.\d+\.\d+", version.ProductVersion);

        var resources = Win32Resources(Program);
        var group = Assert.Single(resources[IconGroupResource]);
        // The group starts with 6 bytes, of which the last two are the count. Entries of 14 bytes
        // follow, each led by the width in a single byte, where 256 doesn't fit and is written as
        // 0.
        var sizes = Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4))).Select(entry => group[6 + 14 * entry] switch
        {
            0 => 256,
            var size => size,
        });
        Assert.Superset(new HashSet<int> { 16, 32, 48, 256 }, sizes.ToHashSet());
        // Each entry has an image of its own, and no image is left without an entry.
        Assert.Equal(sizes.Count(), resources[IconResource].Count);

        // Decoding keeps a byte order mark as a character, and the XML parser would refuse it.
        var manifest = XDocument.Parse(Encoding.UTF8.GetString(Assert.Single(resources[ManifestResource])).TrimStart('\uFEFF'));
        // Compares local names because the settings may stand in different XML namespaces. Single
        // also fails on a setting given twice.
        string Setting(string name) => manifest.Descendants().Single(element => element.Name.LocalName == name).Value;
        Assert.StartsWith("PerMonitorV2", Setting("dpiAwareness"));
        Assert.Equal("true/pm", Setting("dpiAware"));
    }

    [Fact]
    public void The_game_finds_its_content_in_the_bundles_resources_before_any_folder_above_the_bundle()
    {
        var programs = Directory.CreateDirectory(Path.Combine(folder, "Game.app", "Contents", "MacOS")).FullName;
        var bundled = Directory.CreateDirectory(Path.Combine(folder, "Game.app", "Contents", "Resources", "content")).FullName;
        // A decoy above both program folders: a search that climbed too early would return this
        // one.
        Directory.CreateDirectory(Path.Combine(folder, "content"));
        var flat = Directory.CreateDirectory(Path.Combine(folder, "flat", "content")).FullName;

        Assert.Equal(bundled, ContentFolder.Locate(programs).Root);
        Assert.Equal(flat, ContentFolder.Locate(Path.GetDirectoryName(flat)!).Root);
    }

    [Fact]
    public void A_bundle_holds_the_program_and_its_libraries_apart_from_the_content_and_the_icon_and_names_them()
    {
        var published = Directory.CreateDirectory(Path.Combine(folder, "published")).FullName;
        // Written as plain text, so it has no right to execute; the bundle must add that itself.
        File.WriteAllText(Path.Combine(published, AppBundle.Program), "a program");
        File.Copy(Program, Path.Combine(published, "MossockTeaGarden.dll"));
        File.WriteAllText(Path.Combine(published, "libSDL2-2.0.0.dylib"), "a library");
        Directory.CreateDirectory(Path.Combine(published, "content", "Data"));
        File.WriteAllText(Path.Combine(published, "content", "Data", "Locales.json"), "{}");

        var bundle = AppBundle.Make(published, folder, IconsCommand.MacIcon);

        Assert.Equal(Path.Combine(folder, "Mossock Tea Garden.app"), bundle);
        var contents = Path.Combine(bundle, "Contents");
        var list = ReadPropertyList(Path.Combine(contents, "Info.plist"));
        Assert.Equal("Mossock Tea Garden", list["CFBundleName"]);
        Assert.Equal("APPL", list["CFBundlePackageType"]);
        Assert.Matches(@"^[a-z]+(\.[A-Za-z]+)+$", list["CFBundleIdentifier"]);
        // The version must match that of the library copied into the published folder.
        Assert.Equal(FileVersionInfo.GetVersionInfo(Program).ProductVersion, list["CFBundleShortVersionString"]);
        var program = Path.Combine(contents, "MacOS", list["CFBundleExecutable"]);
        // Unix file modes can't be read on Windows. HasFlag asks for both bits, the owner's and
        // everyone else's.
        if (!OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute));
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", "libSDL2-2.0.0.dylib")));
        Assert.True(File.Exists(Path.Combine(contents, "Resources", list["CFBundleIconFile"])));
        Assert.False(Directory.Exists(Path.Combine(contents, "MacOS", "content")));
        // Looked up from the program's folder, as in a running bundle, so this also proves that
        // the content was moved to where the game searches.
        Assert.Equal("{}", ContentFolder.Locate(Path.Combine(contents, "MacOS")).ReadText("Data/Locales.json"));
    }

    [Fact]
    public void The_icon_files_hold_each_size_whole_where_each_system_looks_for_it()
    {
        var ico = File.ReadAllBytes(IconsCommand.WindowsIcon);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var windowsSizes = Enumerable.Range(0, count).Select(entry =>
        {
            // Entries of 16 bytes follow the header of 6. Bytes 8 to 11 hold the image's length
            // and 12 to 15 its offset from the start of the file.
            var at = ico.AsSpan(6 + 16 * entry);
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(at[8..]), BinaryPrimitives.ReadInt32LittleEndian(at[12..]));
            var side = SquareSide(ico.AsSpan(offset, length));
            // A side of 256 is stored as 0, and 256 % 256 gives just that; smaller sides stay as
            // they are.
            Assert.Equal(side % 256, at[0]);
            return side;
        });
        Assert.Equal(IconFiles.WindowsSizes, windowsSizes);

        var icns = File.ReadAllBytes(IconsCommand.MacIcon);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // Numbers in this format are big-endian, and this one counts the whole file, header
        // included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var macKinds = new List<(string, int)>();
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            macKinds.Add((Encoding.ASCII.GetString(icns, at, 4), SquareSide(icns.AsSpan(at + 8, length - 8))));
            // A chunk's length includes its own 8 bytes of kind and length, so adding it lands on
            // the next chunk.
            at += length;
        }
        Assert.Equal(IconFiles.MacKinds, macKinds);
    }

    static int SquareSide(ReadOnlySpan<byte> png)
    {
        using var image = SKBitmap.Decode(png.ToArray());
        Assert.Equal(image.Width, image.Height);
        return image.Width;
    }

    static Dictionary<string, string> ReadPropertyList(string file)
    {
        // Keys and values alternate as siblings: entry 0 is a key and entry 1 its value. A value
        // that isn't a string is given by its element's name, so <true/> reads as "true".
        var entries = XDocument.Load(file).Root!.Element("dict")!.Elements().ToList();
        return Enumerable.Range(0, entries.Count / 2)
            .ToDictionary(pair => entries[2 * pair].Value, pair => entries[2 * pair + 1] is { Name.LocalName: "string" } value ? value.Value : entries[2 * pair + 1].Name.LocalName);
    }

    /// <summary>The data of each Win32 resource by its type: the three levels of the table are type, name and language.</summary>
    static Dictionary<int, List<byte[]>> Win32Resources(string file)
    {
        using var reader = new PEReader(File.OpenRead(file));
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        // Starts at the table itself, so the offsets within the table index this array directly.
        var section = reader.GetSectionData(table.RelativeVirtualAddress).GetContent().ToArray();
        IEnumerable<(int Id, int Offset)> Entries(int at)
        {
            // Named and numbered entries are counted apart, at 12 and 14, but stand in one run
            // from byte 16, 8 bytes each. The top bit of an offset only marks a further level and
            // is masked off.
            var count = BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(at + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(section.AsSpan(at + 14));
            return Enumerable.Range(0, count).Select(entry => (
                BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(at + 16 + 8 * entry)),
                BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(at + 20 + 8 * entry)) & 0x7FFFFFFF));
        }
        byte[] Data(int at)
        {
            var (address, length) = (BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(at)), BinaryPrimitives.ReadInt32LittleEndian(section.AsSpan(at + 4)));
            // Unlike the offsets in the table, this address counts from the start of the loaded
            // image, so the table's own address is taken off.
            return section.AsSpan(address - table.RelativeVirtualAddress, length).ToArray();
        }
        return Entries(0).ToDictionary(
            type => type.Id,
            type => Entries(type.Offset).SelectMany(name => Entries(name.Offset)).Select(language => Data(language.Offset)).ToList());
    }
}
