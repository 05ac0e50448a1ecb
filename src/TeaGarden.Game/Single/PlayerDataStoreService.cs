namespace TeaGarden.Game;

/// <summary>Chooses between the device's and the cloud's copy of a player at sign-in.</summary>
public sealed class PlayerDataStoreService(PlayerDataStoreAtLocalRepository device, PlayerDataStoreRepository cloud)
{
    /// <summary>
    /// The device copy if it is untouched and the cloud holds nothing that it lacks, else the cloud's; a device copy with play of its own
    /// that loses is set aside. Fails if the cloud cannot be read.
    /// </summary>
    public async Task<PlayerDataStore> GetById(string userId, string privateKey)
    {
        Trace(1, "사용자 데이터를 불러옵니다.");
        Trace(2, "로컬스토리지에서 데이터가 있는지 확인합니다.");
        var local = await FindSoundDeviceCopy(userId, privateKey);
        Trace(4, "사용자의 네트워크 데이터를 불러옵니다.");
        var remote = await cloud.GetById(userId);
        var chosen = Choose(local, remote, cloud.CloudBaseOf(userId).Version)
            ?? throw new InvalidOperationException("Fail to load PlayerData! Can not find any storage!");
        chosen.AssertOwnedBy(userId);
        if (local != null && chosen == remote && !WrittenByOneRun(local.player, remote) && local.HoldsPlayBeyond(remote))
            SetAsideProgress.Keep(local);
        return chosen;
    }

    static PlayerDataStore? Choose(PlayerDataStoreAtLocal? local, PlayerDataStore? remote, long remoteVersion)
    {
        if (local == null)
        {
            Trace(5, "로컬에 저장된 적절한 사용자 데이터가 없어 네트워크 데이터를 사용합니다.");
            return remote;
        }
        if (remote == null)
            return local.player;
        Trace(5, "로컬에 저장된 사용자 데이터와 네트워크 데이터를 경합합니다.");
        if (DescendsFrom(local, remote, remoteVersion))
            return local.player;
        Trace(5, "로컬에 저장된 사용자 데이터보다 네트워크 데이터가 최신이라 네트워크 데이터를 사용합니다.");
        return remote;
    }

    // Clocks of two devices, or of two runs on one, say nothing about which came later: only what the server has seen does. The device
    // copy is the later one if it was made from the very version the cloud holds, or if one run wrote both, by that run's own clock.
    static bool DescendsFrom(PlayerDataStoreAtLocal local, PlayerDataStore remote, long remoteVersion) =>
        (remoteVersion > 0 && local.cloudVersion == remoteVersion)
        || (WrittenByOneRun(local.player, remote) && local.player.lastSavedTimestamp >= remote.lastSavedTimestamp);

    static bool WrittenByOneRun(PlayerDataStore local, PlayerDataStore remote) =>
        remote.lastAdmissionToken != null && remote.lastAdmissionToken == local.lastAdmissionToken;

    static void Trace(int step, string text) => Log.Info($"PlayerDataStoreService.GetById [{step}] {text}");

    async Task<PlayerDataStoreAtLocal?> FindSoundDeviceCopy(string userId, string privateKey)
    {
        if (await device.FindByIdSoon(userId) is not { } copy)
        {
            Trace(3, "로컬스토리지에서 요청한 사용자의 로컬 데이터를 찾을 수 없습니다.");
            if (LocalStorage.Exist(device.CreateKeyForUser(userId)))
                Log.Warning($"Local data of user( {userId} ) is damaged, and is ignored.");
            return null;
        }
        if (copy.IsForgeried(privateKey))
        {
            Trace(3, "로컬스토리지 데이터에 위변조가 감지됐습니다. 이 값은 무시하겠습니다.");
            Log.Warning($"Local data forgery at user( {userId} ) has been detected.");
            return null;
        }
        Trace(3, "로컬스토리지 데이터가 정상입니다.");
        Log.Info($"Local data of user( {userId} ) is normal.");
        return copy;
    }
}
