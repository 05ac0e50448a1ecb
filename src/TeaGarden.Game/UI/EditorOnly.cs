namespace TeaGarden.Game;

/// <summary>Holds what production builds must not show.</summary>
public sealed class EditorOnly : Component
{
    protected override void OnCreate() => Active = !Configuration.isProduction;
}
