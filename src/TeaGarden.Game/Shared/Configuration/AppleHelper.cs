namespace TeaGarden.Game;

/// <summary>Tells whether the game runs on a Mac or an iPhone.</summary>
public static class AppleHelper
{
    public static bool IsApplePlatform => App.Current.Host.System == HostSystem.Apple;
}
