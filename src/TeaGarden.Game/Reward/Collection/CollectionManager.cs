/*
 * Shows which kinds the player has met and pays the book's rewards. OpenCollection refreshes the
 * grid and starts on the placeholder page; a tapped slot calls ShowUpPage, which remembers the
 * kind in selectedId, and ClickReward acts on that kind. Slots match kinds by index, so slots[i]
 * has to stand for Kinds[i]. A null entry means that the kind has not been met.
 */
namespace TeaGarden.Game;

/// <summary>The book of all kinds of creature, with a reward for meeting each and another for raising it.</summary>
public sealed partial class CollectionManager : Component
{
    readonly List<CollectionSlot> slots = [];
    string? selectedId;

    static List<NMBData> Kinds => DataBase.instance.AllNMBs;
    static PlayerData Player => PlayerData.instance;

    public void OpenCollection()
    {
        UpdateCollection();
        (upPage.Active, nullPage.Active, scroll.Offset) = (false, true, 0);
        collectionPanel.Show();
        book.PopIn();
        SoundManager.instance.PlaySE("paper");
    }

    public void CloseCollection()
    {
        collectionPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>Opens the book at a creature's page.</summary>
    public void DirectOpen(NMBData nmb)
    {
        BringToFront();
        // Has to come first: it creates the slots used below, and it would put the placeholder
        // page back if called later. An id that is not found leaves the book on that page.
        OpenCollection();
        if (Kinds.FindIndex(kind => kind.id == nmb.id) is var index and >= 0)
        {
            ShowUpPage(index);
            scroll.ScrollTo(slots[index]);
        }
    }

    public void ShowUpPage(int index)
    {
        var kind = Kinds[index];
        var entry = Player.FindCollection(selectedId = kind.id);
        slots.ForEach(slot => slot.selectImage.Active = slot == slots[index]);
        CollectionTier.Of(kind.rank).Dress(tier, stars);
        (name.Text, description.Text) = entry == null ? ("???", I18n.Format("bookNotMet")) : (entry.nameI18n, entry.descriptionI18n);
        (tag1.Sprite, tag2.Sprite) = (entry?.baby.tagASprite, entry?.baby.tagBSprite);
        babyNmb.Present(entry?.baby ?? kind, known: entry != null);
        // A kind that is not yet grown up still shows its adult shape, but as a silhouette made
        // from GrownUp.
        adultNmb.Present(entry is { isAdult: true } ? entry.adult : GrownUp(kind), known: entry is { isAdult: true });
        babyReward.Active = entry is { hadBabyReward: false };
        adultReward.Active = entry is { isAdult: true, hadAdultReward: false };
        (upPage.Active, nullPage.Active) = (true, false);
        upPage.PopIn(0.96f);
        SoundManager.instance.PlaySE("click_normal");
    }

    public void ClickReward(bool isBaby)
    {
        if (Player.FindCollection(selectedId) is not { } entry || (isBaby ? entry.hadBabyReward : entry.hadAdultReward))
            return;
        SoundManager.instance.PlaySE("receive");
        if (isBaby)
            ClaimBabyReward(entry);
        else
            ClaimAdultReward(entry);
        // One save covers both kinds of claim, after the flag and the reward have been set.
        Player.Save();
        // The claims hide their buttons, so two inactive buttons mean that nothing is left here.
        // If the adult reward is still waiting, the slot keeps its gift.
        if (!babyReward.Active && !adultReward.Active)
            slots.Find(slot => slot.selectImage.Active)?.ClearRewardMark();
    }

    protected override void OnCreate() => MainGardenScene.instance.hud.collectionButton.Clicked.AddListener(OpenCollection);

    static NMBData GrownUp(NMBData kind)
    {
        // Setting growStage on kind itself would alter the entry that DataBase holds for everyone.
        var adult = kind.GetNew();
        adult.growStage = NMBData.AdultStage;
        return adult;
    }

    void UpdateCollection()
    {
        while (slots.Count < Kinds.Count)
        {
            // A separate local for each slot: the lambda runs at the tap, when slots.Count would
            // no longer be this slot's index.
            var index = slots.Count;
            slots.Add(slotsParent.Add(new CollectionSlot(() => ShowUpPage(index))));
        }

        // Slots are added but never removed, so all are hidden first and Initialize shows those
        // that have a kind.
        slots.ForEach(slot => slot.Hide());
        foreach (var (slot, kind) in slots.Zip(Kinds))
            slot.Initialize(kind, Player.FindCollection(kind.id));
        // Counts kinds with an entry, not entries, so the value cannot exceed the number of kinds.
        progress.SetValue(Kinds.Count(kind => Player.FindCollection(kind.id) != null), Kinds.Count);
        progressText.Text = I18n.Format("{0} of {1} kinds met", progress.Value, Kinds.Count);
    }

    void ClaimBabyReward(Collection entry)
    {
        var data = DataBase.instance;
        entry.hadBabyReward = true;
        Player.SetDia(data.collectionBabyRewardDia);
        ResourceAnimator.instance.GetItem(data.diaImg, babyReward);
        ResourceAnimator.instance.GetDiaText(babyReward, data.collectionBabyRewardDia);
        // Hidden last, because both effects above are given the button.
        babyReward.Hide();
        babyNmb.Cheer();
    }

    void ClaimAdultReward(Collection entry)
    {
        entry.hadAdultReward = true;
        var chest = Chest.Builder().AddDia(DataBase.instance.collectionAdultRewardDia).Add(RewardItemType.PORTRAIT, entry.nmbId, 1).Build();
        // Grants the dia and the portrait but shows nothing, so the animation is started
        // separately; ClickReward saves afterwards.
        chest.Reward();
        ResourceAnimator.instance.StartChestReceiveAnimation(chest);
        adultReward.Hide();
        adultNmb.Cheer();
    }
}
