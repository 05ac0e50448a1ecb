namespace TeaGarden.Dev;

/// <summary>./dev sheet: paints the game's art side by side, for checking by eye.</summary>
static class SheetCommand
{
    const int ImageColumns = 8;

    /// <summary>Takes the output folder and, optionally, words of which a sheet's name must contain one.</summary>
    public static int Run(string[] args)
    {
        if (args is not [var folder, .. var words])
        {
            Console.Error.WriteLine("Name the folder to write the sheets to.");
            return 2;
        }
        Directory.CreateDirectory(folder);
        var content = ContentFolder.Locate();
        var sheets = ImageSheets(content).Concat(Rig.List(content).SelectMany(rig => RigSheets.Of(content, rig)));
        Parallel.ForEach(
            sheets.Where(sheet => words.Length == 0 || words.Any(sheet.Name.Contains)),
            sheet => sheet.Make().Save(folder, sheet.Name));
        return 0;
    }

    /// <summary>One sheet a folder. Rig parts make sense only when put together, and have sheets of their own.</summary>
    static IEnumerable<(string Name, Func<ContactSheet> Make)> ImageSheets(ContentFolder content) =>
        content.List("Images", ".svg")
            .Where(image => !image.StartsWith("rig/", StringComparison.Ordinal))
            .GroupBy(image => string.Join('-', ["images", .. image.Split('/')[..^1]]))
            .Select(folder => (folder.Key, (Func<ContactSheet>)(() => SheetOf(folder.Select(content.FindSprite).OfType<Sprite>()))));

    static ContactSheet SheetOf(IEnumerable<Sprite> sprites)
    {
        var sheet = new ContactSheet(ImageColumns);
        foreach (var sprite in sprites)
            sheet.Add(Path.GetFileName(sprite.Name), Rect.Between(Vector2.Zero, sprite.Size), sprite.Paint);
        return sheet;
    }
}
