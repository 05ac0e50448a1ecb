/*
 * Counts back presses frame by frame: the first starts a timer that sets the count back to zero,
 * and a second before it fires leads to the quit.
 */
namespace TeaGarden.Game;

/// <summary>Quits the game when the back key is pressed twice within a second.</summary>
public sealed class QuitManager() : SceneSingleton<QuitManager>("back key")
{
    const float WindowSeconds = 1;
    const int PressesToQuit = 2;

    int ClickCount;
    Routine? resetTimer;

    public void DoubleClick() => ClickCount = 0;

    protected override void OnUpdate()
    {
        if (App.Input.BackPressed)
        {
            ClickCount++;
            AlarmManager.instance.Toast("Double Touch to Quit");
            // A running timer is not restarted, so the second counts from the first press.
            if (resetTimer is not { IsRunning: true })
                resetTimer = After(Wait.RealSeconds(WindowSeconds), DoubleClick);
        }
        else if (ClickCount == PressesToQuit)
        {
            resetTimer?.Stop();
            // Only the garden scene saves here, and it does so before the quit is requested.
            if (App.Scenes.Current is MainGardenScene)
                PlayerData.instance.SaveWithoutThrottle();
            App.Quit();
            ClickCount = 0;
        }
    }
}
