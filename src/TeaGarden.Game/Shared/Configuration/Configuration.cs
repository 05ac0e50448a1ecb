/*
 * Gathers deployment values from the app's services and the current backend connection, and looks
 * them up at each access, so no copy is kept here.
 */
namespace TeaGarden.Game;

/// <summary>The running app's settings.</summary>
public static class Configuration
{
    public const string PLATFORM = "google";

    public static GameSettings Settings => App.Current.Services.GetOrCreate<GameSettings>();
    public static string GOOGLE_WEB_CLIENT_ID => Settings.GoogleWebClientId;
    public static string API_HOST => BackendConnection.Current.ApiHost;
    public static Phase PHASE => Settings.Phase;
    public static string PHASE_STRING => PHASE.ToString();
    public static bool isLocal => PHASE == Phase.LOCAL;
    public static bool isProduction => PHASE == Phase.PRODUCTION;
    /// <summary>
    /// True for DEVELOPMENT as well as LOCAL, so it covers more than isLocal.
    /// </summary>
    public static bool isNotProduction => !isProduction;
}
