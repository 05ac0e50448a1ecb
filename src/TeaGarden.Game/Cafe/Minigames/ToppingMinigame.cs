namespace TeaGarden.Game;

/// <summary>A small game that refills an empty topping jar. It begins afresh each time it is shown.</summary>
public abstract partial class ToppingMinigame : Component
{
    protected const float CloseSeconds = 1.5f;
    const int defaultCount = 3;

    readonly string topping;

    /// <summary>Raised once for each win, with the units that the jar gains.</summary>
    public Signal<int> Won { get; } = new();

    public bool IsWon { get; private set; }

    /// <summary>How long the prize stays on show.</summary>
    protected abstract Wait closeDelay { get; }

    /// <summary>The hidden game of a jar.</summary>
    public static ToppingMinigame For(string topping) => topping switch
    {
        "honey" => new HoneyMinigame(),
        "milk" => new MilkMinigameBunny(),
        "choco" => new ChocoMinigame(),
        "cream" => new CreamMinigame(),
        _ => throw new ArgumentException($"There is no topping called {topping}.", nameof(topping)),
    };

    public void CloseGame()
    {
        SoundManager.instance.PlaySE("click_back");
        Hide();
    }

    protected abstract void Begin();

    protected abstract int UpgradeStat(CafeManagingStats stats);

    protected sealed override void OnEnable()
    {
        IsWon = false;
        closeButton.Show();
        clearEffect.Hide();
        window.PopIn(0.9f);
        Begin();
    }

    protected void Win()
    {
        if (IsWon)
            return;
        IsWon = true;
        var refill = Refill();
        Won.Invoke(refill);
        closeButton.Hide();
        ShowPrize(refill);
        SoundManager.instance.PlaySE("bling");
        After(closeDelay, CloseGame);
    }

    int Refill()
    {
        var manager = CafeAbilityHelper.FindNimbitPlacedAtCafe();
        var count = (int)(manager?.BuffByAbilitiesUsingSum($"more_{topping}", defaultCount) ?? defaultCount);
        return count + Math.Max(0, UpgradeStat(PlayerData.instance.cafeManagingStats));
    }
}
