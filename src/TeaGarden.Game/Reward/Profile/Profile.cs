/*
 * Shows the player's portrait, names and progress, and lets the player change the portrait and the
 * names. OnCreate ties it to the HUD button and to changes in the player data. Renaming goes
 * through Edit to the shared naming panel, which calls UpdateNickname or UpdateCafename once
 * confirmed. ShowPortrait keeps the card and the HUD button in step.
 */
namespace TeaGarden.Game;

/// <summary>The player's card: portrait, names and four figures of progress.</summary>
public sealed partial class Profile : Component
{
    public const int nameDiaCost = 100;

    const string DefaultPortrait = "basic_1";

    static PlayerData Player => PlayerData.instance;

    /// <summary>
    /// Gives null for a missing id, which lets ShowPortrait choose a fallback.
    /// </summary>
    public static Sprite? PortraitOf(string? id) => StringUtils.IsEmpty(id) ? null : Sprites.Load($"item/portrait/{id}");

    public void OpenProfile()
    {
        UpdateProfile();
        profilePanel.Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void CloseProfile()
    {
        SoundManager.instance.PlaySE("click_back");
        profilePanel.Hide();
    }

    public void UpdateProfile()
    {
        nmbCollected.Text = $"{Player.CalculateNmbCollectedPercent()}%";
        nmbLevelSum.Text = NumberUtils.FormatNumberWithCommas(Player.nmbLevelSum);
        fameSum.Text = NumberUtils.FormatNumberWithCommas(Player.CalculateFameSum());
        decoLevel.Text = $"{Player.gardeningStats.CalculateLevel()}";
        (nickname.Text, cafeName.Text) = (Player.nickname ?? "", Player.cafeName ?? "");
        ShowPortrait();
    }

    public void OpenPortraits()
    {
        // Rebuilt at each opening, so that the slots match the portraits owned now and the mark
        // sits on the current one.
        portraitSlotParent.DestroyChildren();
        foreach (var id in Player.playerPortraits)
            portraitSlotParent.Add(new PortraitSlot(this)).Initialize(id);
        portraitSelectPanel.Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void ClosePortraits()
    {
        portraitSelectPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void SelectPortrait(string id)
    {
        // Set before ShowPortrait, which reads the id back from the player data.
        Player.portraitId = id;
        ShowPortrait();
        portrait.Punch();
        portraitSelectPanel.Hide();
        SoundManager.instance.PlaySE("click_confirm");
    }

    public void EditNickname(bool free) => Edit("user nickname", "user nickname default", free, UpdateNickname);

    public void EditCafename(bool free) => Edit("cafe name", "cafe name default", free, UpdateCafename);

    /// <summary>
    /// Runs as the naming panel's callback and reads the name from its field, so it needs the
    /// panel's text as the player left it. The one assignment updates both the player data and the
    /// card.
    /// </summary>
    public void UpdateNickname() => nickname.Text = Player.nickname = namingPanel.ChosenName;

    public void UpdateCafename() => cafeName.Text = Player.cafeName = namingPanel.ChosenName;

    protected override void OnCreate()
    {
        var button = MainGardenScene.instance.hud.profileButton;
        button.Add(portraitInMain);
        button.Clicked.AddListener(OpenProfile);
        // An ordinary change refreshes only the portrait; replaced player data refreshes the whole
        // card.
        RootStore.instance.playerDataChangedEvent.AddListener(ShowPortrait);
        Player.stateReplacedEvent.AddListener(UpdateProfile);
        ShowPortrait();
    }

    /// <summary>
    /// A price of 0 makes the naming panel show its free button and take no candy.
    /// </summary>
    void Edit(string titleKey, string defaultKey, bool free, Action onConfirmed) =>
        namingPanel.Open(I18n.Format(titleKey), I18n.Format(defaultKey), free ? 0 : nameDiaCost, onConfirmed);

    void ShowPortrait()
    {
        portrait.Sprite = PortraitOf(Player.portraitId);
        // Without a chosen portrait the card's picture stays blank, while the HUD button falls
        // back on the default one.
        portraitInMain.Sprite = portrait.Sprite ?? PortraitOf(DefaultPortrait);
    }
}
