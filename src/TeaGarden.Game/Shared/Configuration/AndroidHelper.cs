namespace TeaGarden.Game;

/// <summary>Tells whether the game runs on Android.</summary>
public static class AndroidHelper
{
    public static bool IsAndroidPlatform => App.Current.Host.System == HostSystem.Android;
}
