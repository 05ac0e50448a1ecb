namespace TeaGarden.Game;

/// <summary>Shows gains as flying icons, floating counts and badges. It is also the way to the chest and the bag.</summary>
public sealed partial class ResourceAnimator : SceneSingleton<ResourceAnimator>
{
    /// <summary>The particle player that bursts where an icon lands.</summary>
    public const int LandingBurst = 2;

    const float speed = 1.5f;
    const float ArcHeight = 140;
    const float LandingSeconds = 0.5f;
    const float CountSeconds = 1.5f;
    const float BadgeSeconds = 1;

    readonly Queue<string> statLevelUpQueue = [];
    Routine? badgeRoutine;

    public void GetItem(Picture? sprite, Node start) => GetItem(sprite, start, nmbInvenBtn);

    /// <summary>Flies an icon between two nodes, of the world or of the interface. With every icon in the air, nothing flies.</summary>
    public void GetItem(Picture? sprite, Node start, Node end)
    {
        if (Array.Find(images, image => !image.Active) is not { } icon)
            return;
        icon.StopTweens();
        (icon.Sprite, icon.Squash, icon.Active) = (sprite, 1, true);
        if (end == nmbInvenBtn)
            nmbInvenBtn.Expect(1 / speed);
        StartRoutine(Fly(icon, overlay.ToLocal(start.WorldPosition), overlay.ToLocal(end.WorldPosition)));
    }

    public void GetDiaText(Node start, int count)
    {
        if (countText.Active)
            return;
        countText.Text = "+ " + NumberUtils.FormatPlain(count);
        countText.WorldPosition = start.WorldPosition;
        countText.Show();
        countText.PopIn(0.4f);
        countText.Animate(nameof(Nudge), CountSeconds, t => countText.Nudge = new Vector2(0, 120 * t));
        After(Wait.RealSeconds(CountSeconds), countText.Hide);
    }

    /// <summary>Only queues the taste's badge; the next meal's animation shows it.</summary>
    public void PlayStatLevelUp(string stat) => statLevelUpQueue.Enqueue(stat);

    public void StopStatLevelUpEffect()
    {
        badgeRoutine?.Stop();
        statLevelUpQueue.Clear();
    }

    public void StartEatingBuffAnimation(EatingBuff buff)
    {
        eatingBuffAnimator.StartAnimation(buff);
        RestartRoutine(ref badgeRoutine, ShowBadges());
    }

    public void StartChestReceiveAnimation(Chest chest) => chestManager.StartReceiveAnimation(chest);

    public void ShowChestWithAd(Chest chest, Action? onAdSuccess) => chestManager.ShowChestWithAd(chest, onAdSuccess);

    public void StartShinyRewardAnimation(ShinyRewardBag bag) => shinyRewardAnimator.StartAnimation(bag);

    protected override void OnStart() => App.Scenes.Loaded.AddListener(Clear);

    void Clear(string scene)
    {
        StopAllRoutines();
        statLevelUpQueue.Clear();
        eatingBuffAnimator.Clear();
        Node[] shown = [chestManager, shinyRewardAnimator, countText, levelUp, block, .. images, .. tasteBadges.Values];
        Array.ForEach(shown, node => node.Hide());
    }

    // The points are the screen's, so an icon keeps its course while the camera moves.
    IEnumerable<Wait> Fly(Image icon, Vector2 from, Vector2 to)
    {
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(1, t + speed * App.Time.Delta);
            var swell = MathF.Sin(t * MathF.PI);
            (icon.Position, icon.Nudge, icon.Squash) = (Vector2.Lerp(from, to, t), new Vector2(0, ArcHeight * swell), 1 + swell / 4);
            yield return Wait.Frame;
        }

        particleController.Play(LandingBurst, 0, overlay.ToWorld(to));
        icon.SquashTo(0, LandingSeconds / 2, Ease.In);
        yield return Wait.RealSeconds(LandingSeconds);
        icon.Hide();
    }

    IEnumerable<Wait> ShowBadges()
    {
        while (statLevelUpQueue.TryDequeue(out var stat))
        {
            tasteBadges.GetValueOrDefault(stat)?.Restart();
            SoundManager.instance.PlaySE("shine");
            yield return Wait.RealSeconds(BadgeSeconds);
        }
    }
}
