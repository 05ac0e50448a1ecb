namespace TeaGarden.Game;

/// <summary>The object templates under content/Templates, by name.</summary>
public static class ObjectTemplates
{
    public static ObjectTemplate? Load(string? pathname) => ResourceLookup.Find("template", pathname, name =>
        App.Current.Content.Load($"Templates/{name}.json", text => JsonLoader.Parse<ObjectTemplate>(text, $"The template {name}")));
}
