namespace TeaGarden.Dev;

/// <summary>./dev icons: paints the game's icon into the files that the desktop program is shipped with.</summary>
public static class IconsCommand
{
    public const string Picture = "App/icon";

    /// <summary>Where the desktop project keeps them, in the checkout.</summary>
    public static string Folder => Path.GetFullPath(Path.Combine(ContentFolder.Locate().Root, "..", "src", "TeaGarden.Desktop", "Shipping"));

    public static string WindowsIcon => Path.Combine(Folder, "MossockTeaGarden.ico");

    public static string MacIcon => Path.Combine(Folder, "MossockTeaGarden.icns");

    public static int Run(string[] args)
    {
        var icon = ContentFolder.Locate().FindSprite(Picture) ?? throw new DriverException($"There is no picture {Picture}.");
        File.WriteAllBytes(WindowsIcon, IconFiles.Ico([.. IconFiles.WindowsSizes.Select(size => (size, IconFiles.PaintPng(icon, size)))]));
        File.WriteAllBytes(MacIcon, IconFiles.Icns([.. IconFiles.MacKinds.Select(kind => (kind.Kind, IconFiles.PaintPng(icon, kind.Size)))]));
        Console.WriteLine(WindowsIcon);
        Console.WriteLine(MacIcon);
        return 0;
    }
}
