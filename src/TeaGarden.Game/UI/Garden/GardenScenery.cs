namespace TeaGarden.Game;

/// <summary>The garden's sky, lawn and fence, two screens wide and centred on the world's origin.</summary>
public sealed class GardenScenery : Node
{
    public readonly BgMovement bgMovement = new();

    public GardenScenery() : base("garden") => Add(bgMovement.Sized(2160, 1920).Sorted(Layer.Scenery).With(
        Kit.Image("garden/wall").At(0, 4.8f),
        Kit.Image("garden/cloud").At(0, 7.2f).Moving(Motion.Drift(new Vector2(2500, 0), 170, 0.4f)),
        Kit.Image("garden/ground").At(0, -4.3f),
        Kit.Image("garden/fence").At(0, 1.55f)));
}
