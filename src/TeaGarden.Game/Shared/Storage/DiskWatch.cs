namespace TeaGarden.Game;

/// <summary>
/// Tells the player, once each time it happens, that the device has no room for the garden, and again when it has; meanwhile a strip
/// stays on screen to say that nothing is being saved. The game plays on: what is unsaved waits in memory, and the store writes it as
/// soon as the disk takes it.
/// </summary>
public sealed class DiskWatch : Component
{
    public const string FullKey = "diskFull";
    public const string RoomAgainKey = "diskRoomAgain";
    public const string NotSavingKey = "diskNotSaving";

    const float CheckSeconds = 1;

    readonly StandingStrip strip = new("disk full", NotSavingKey);

    bool isFull;

    public DiskWatch() : base("disk watch") => Add(strip);

    protected override void OnStart() => Repeat(CheckSeconds, CheckSeconds, Check);

    void Check()
    {
        if (App.Store.IsRefused != isFull)
        {
            isFull = !isFull;
            Log.Info(isFull ? "The player was told that the device is full." : "The player was told that the device has room again.");
            AlarmManager.instance.Toast(isFull ? FullKey : RoomAgainKey);
        }
        // A displaced run's own strip already says that nothing is saved.
        strip.IsShown = isFull && !ClientAdmissionToken.isRevoked;
    }
}
