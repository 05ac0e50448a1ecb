namespace TeaGarden.Game;

/// <summary>Holds what only a super user may see.</summary>
public sealed class SuperUserOnly : Component
{
    protected override void OnStart() => Active = PlayerData.instance.superUser;
}
