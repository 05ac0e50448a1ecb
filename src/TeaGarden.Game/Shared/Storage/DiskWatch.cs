namespace TeaGarden.Game;

/// <summary>
/// Tells the player, once each time it happens, that the device has no room for the garden, and again when it has. The game plays
/// on meanwhile: what is unsaved waits in memory, and the store writes it as soon as the disk takes it.
/// </summary>
public sealed class DiskWatch() : Component("disk watch")
{
    public const string FullKey = "diskFull";
    public const string RoomAgainKey = "diskRoomAgain";

    const float CheckSeconds = 1;

    bool isFull;

    protected override void OnStart() => Repeat(CheckSeconds, CheckSeconds, Check);

    void Check()
    {
        if (App.Store.IsRefused == isFull)
            return;
        isFull = !isFull;
        Log.Info(isFull ? "The player was told that the device is full." : "The player was told that the device has room again.");
        AlarmManager.instance.Toast(isFull ? FullKey : RoomAgainKey);
    }
}
