namespace TeaGarden.Game;

/// <summary>The scene in which the player signs in.</summary>
public sealed class TitleScene : Node
{
    public const string SceneName = "Title";

    public readonly LocaleManager languages = new();

    public TitleScene() => Add(
        new Canvas(Layer.Place).With(
            new Box(Theme.Mist).Fill(),
            Kit.Text("Mossock Tea Garden", 96).Outlined().Wide(900).At(0, 500),
            Kit.IconButton("language", languages.OnOpen).At(Engine.Anchor.TopRight, -32, -32)),
        new Canvas(Layer.Sheet).With(languages));
}
