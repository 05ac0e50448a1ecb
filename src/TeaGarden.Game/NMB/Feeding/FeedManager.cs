namespace TeaGarden.Game;

/// <summary>The food shelf of the care view, from which the player drags a snack to the creature.</summary>
public sealed partial class FeedManager : Component
{
    /// <summary>A creature eats only while its fullness is below this.</summary>
    const int FullFrom = 85;

    /// <summary>How far beside the creature a snack may be let go, in world units.</summary>
    const float Reach = 0.3f;

    readonly List<FoodSlot> slots = [];

    static NimbitPanelManager Care => MainGardenScene.instance.nimbitPanelManager;

    public void OpenPanel()
    {
        SoundManager.instance.PlaySE("click_confirm");
        if (PlayerData.instance.interactingNMB is not { } nmb || RefusesAsFull(nmb))
            return;
        UpdateInven();
        invenPanel.Show();
        Care.mainBtns.Hide();
        nmb.HideNmbWants();
        nmb.Loop("eat_ready");
    }

    public void ClosePanel()
    {
        SoundManager.instance.PlaySE("click_back");
        PutAway();
    }

    public void UpdateInven()
    {
        var foods = PlayerData.instance.playerFoods;
        while (slots.Count < foods.Count)
            slots.Add(slotsParent.Add(new FoodSlot(this)));
        foreach (var (index, slot) in slots.Index())
        {
            if (index < foods.Count)
                slot.AddItem(foods[index]);
            else
                slot.RemoveItem();
        }
        empty.Active = foods.Count == 0;
    }

    /// <summary>Shows a snack under the pointer. A slot's own picture could not leave the shelf, which clips it.</summary>
    internal void Hold(Item food, Vector2 at)
    {
        (heldFood.Sprite, heldFood.WorldPosition) = (food.sprite, at);
        heldFood.Show();
    }

    internal void LetGo(Item food, Vector2 at)
    {
        heldFood.Hide();
        if (invenPanel.Active && PlayerData.instance.interactingNMB is { isBusy: false } nmb
            && nmb.nmbBtn.WorldBounds.Inflate(Reach).Contains(at) && !RefusesAsFull(nmb))
            Feed(nmb, food);
    }

    protected override void OnCreate() => Care.Closing.AddListener(this, () =>
    {
        if (invenPanel.Active)
            PutAway();
    });

    static bool RefusesAsFull(NMBController nmb)
    {
        if (nmb.Record.fullRate < FullFrom)
            return false;
        nmb.Refuse("I'm full");
        return true;
    }

    void Feed(NMBController nmb, Item food)
    {
        PlayerData.instance.RemoveFood(food.id, 1);
        var buff = nmb.Record.Eat(food);
        nmb.SetScent(buff.scent);
        nmb.SetSweet(buff.sweet);
        nmb.SetEarthy(buff.earthy);
        nmb.SetSour(buff.sour);
        nmb.SetFull(buff.full);
        nmb.EatStart(buff);
        Nibble(food, nmb);
        empty.Active = PlayerData.instance.playerFoods.Count == 0;
    }

    void PutAway()
    {
        invenPanel.Hide();
        Care.mainBtns.Show();
        if (PlayerData.instance.interactingNMB is not { } nmb)
            return;
        nmb.ShowNmbWants();
        nmb.isEating = false;
        if (nmb.figure.CurrentAnimation(0) is "eat" or "eat_ready")
            nmb.QueueIdle();
    }
}
