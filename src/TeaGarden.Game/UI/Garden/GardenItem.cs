/*
 * Shows one teabag on the ground and hands it to the player when tapped. Load fills a free item
 * with a teabag, SetNew does the same for one that has just dropped, and Click moves it from the
 * garden's list to the player's store and hides the item, which frees it for reuse.
 */
namespace TeaGarden.Game;

/// <summary>A teabag lying in the garden until it is tapped. These are pooled: a free one is inactive.</summary>
public sealed class GardenItem : Button
{
    const string Quest = "teabagGet";
    const float HopPixels = 110;
    const float TextSeconds = 0.8f;

    readonly Image image = new Image().Sized(112).Pivoted(Engine.Anchor.Bottom);
    readonly Node doubleMark = Kit.Label(Theme.SmallText, "×2").Outlined().At(Engine.Anchor.BottomRight, 4, 4);
    readonly Label uptxt = Kit.Label(Theme.LargeText).Outlined().Hidden();

    public GardenItem() : base("teabag")
    {
        this.Sized(120).Hidden().Add(new Box(Theme.Shadow, float.MaxValue).Sized(84, 20).At(0, -0.5f), image, doubleMark, uptxt);
        Clicked.AddListener(Click);
    }

    /// <summary>Null once it has been collected.</summary>
    public Teabag? teabag { get; private set; }

    public void Load(Teabag lying)
    {
        (teabag, image.Sprite, doubleMark.Active) = (lying, lying.sprite, lying.count > 1);
        (image.Active, uptxt.Active, uptxt.Text) = (true, false, $"+{lying.count}");
        // The phase comes from the position, so that teabags lying side by side do not rock in
        // step.
        image.Motion = Motion.Rock(5, 2.6f, phase: Math.Abs(lying.x));
        // A smaller y gives a higher order: -2 becomes 23 and 1 becomes -7.
        this.At(lying.x, lying.y).Sorted(Layer.Background, (int)(lying.y * 100 / -10) + 3).Show();
    }

    /// <summary>
    /// Also adds the teabag to the player's garden list, which Load does not, so use it only for
    /// one not yet listed.
    /// </summary>
    public void SetNew(Teabag dropped)
    {
        Load(dropped);
        image.PopIn(0.2f, 0.3f);
        // One hop of 110, then a bounce of a quarter of that, 27.5.
        image.Keyframes("produced", 0.7f, height => image.Nudge = new Vector2(0, height * HopPixels), 0, 1, 0, 0.25f, 0);
        PlayerData.instance.gardenItems.Add(dropped);
    }

    /// <summary>A way to leave without flying: the count rises in the teabag's place.</summary>
    public IEnumerable<Wait> TextEff()
    {
        (image.Active, doubleMark.Active, uptxt.Active) = (false, false, true);
        uptxt.Animate(nameof(Nudge), TextSeconds, t => uptxt.Nudge = new Vector2(0, t * HopPixels));
        yield return Wait.RealSeconds(TextSeconds);
        Hide();
    }

    public void Click()
    {
        if (teabag is not { } collected)
            return;
        // Cleared before anything is given, so that a second tap finds null and collects nothing.
        teabag = null;
        SoundManager.instance.PlaySE("pop");
        PlayerData.instance.AddTeabag(collected.GetNew(), collected.count);
        PlayerData.instance.gardenItems.Remove(collected);
        ResourceAnimator.instance.GetItem(image.Sprite, this);
        Hide();
        QuestManager.instance.AddOrUpdateSubQuest(Quest);
    }
}
