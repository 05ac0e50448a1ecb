/*
 * Keeps a kind's id with the growth stages recorded for its baby and adult forms, and rebuilds
 * displayable creatures from them. GetNew opens an entry with the baby snapshot, SnapshotAdult
 * completes it, and the views are built on first read and then kept.
 */
namespace TeaGarden.Game;

/// <summary>An entry of the collection book: a kind of creature that the player has had.</summary>
public sealed class Collection
{
    const int LastYoungGrowStage = 2;

    public string nmbId = "";
    public NMBAppearance? babySnapshot;
    public NMBAppearance? adultSnapshot;
    public bool hadBabyReward;
    public bool hadAdultReward;

    NMBData? _babyRef;
    NMBData? _adultRef;
    NMBData? _refNmbData;

    /// <summary>
    /// A missing snapshot compares as false, so current falls back to the baby.
    /// </summary>
    public bool isAdult => adultSnapshot?.growStage > LastYoungGrowStage;
    public NMBData baby => _babyRef ??= View(babySnapshot);
    public NMBData adult => _adultRef ??= View(adultSnapshot);
    public NMBData current => isAdult ? adult : baby;
    public string nameI18n => Kind.nameI18n;
    public string descriptionI18n => Kind.descriptionI18n;

    NMBData Kind => _refNmbData ??= DataBase.instance.FindNimbit(nmbId);

    public static Collection GetNew(NMBData nmb) => new() { nmbId = nmb.id, babySnapshot = NMBAppearance.Snapshot(nmb) };

    public void SnapshotAdult(NMBData nmb) => adultSnapshot = NMBAppearance.Snapshot(nmb);

    NMBData View(NMBAppearance? snapshot)
    {
        // A fresh copy, so that setting the stage leaves the kind's shared template alone.
        var view = Kind.GetNew();
        view.growStage = snapshot?.growStage ?? throw new InvalidOperationException($"The entry of {nmbId} has no such snapshot yet.");
        return view;
    }
}
