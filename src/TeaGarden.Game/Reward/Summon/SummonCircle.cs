/*
 * Plays the summoning in three states: Rest darkens the scene, Cast runs the timed dips, and
 * Reveal shows the outcome. Cast does not lead into Reveal by itself; the caller starts each.
 * Ranks count from 1 to SummonRank.All.Count, and Light is the shared step that sets both lanterns
 * and colours.
 */
namespace TeaGarden.Game;

/// <summary>The glade where the moon dips a teabag in a giant cup. Each lantern that a dip lights promises a rarer guest.</summary>
sealed partial class SummonCircle : Component
{
    const int Dips = 3;
    const float LowerSeconds = 1.1f;
    const float DownSeconds = 0.3f;
    const float UpSeconds = 0.5f;
    const float SinkSeconds = 0.4f;
    /// <summary>
    /// 1.1 + 3 * (0.3 + 0.5) + 0.4 = 3.9 seconds. It must match the steps in Casting, since the
    /// beam and halo fade in over this time.
    /// </summary>
    const float CastSeconds = LowerSeconds + Dips * (DownSeconds + UpSeconds) + SinkSeconds;
    const float CastTurnDegrees = 1080;
    const float ChangeSeconds = 0.35f;

    static readonly Color Moonlight = Color.Hex("#CDBDF5");

    Routine? casting;

    /// <summary>Dark lanterns and an empty cup.</summary>
    public void Rest()
    {
        casting?.Stop();
        teabag.Hide();
        petals.Emits = motes.Emits = false;
        Light(lanternCount: 0);
        foreach (var part in new[] { night, beam, rays, halo, raft })
            part.FadeTo(0, ChangeSeconds);
    }

    public void Cast(int rankValue) => RestartRoutine(ref casting, Casting(rankValue));

    /// <summary>The cup boils over, as grandly as the rank deserves.</summary>
    public void Reveal(int rankValue)
    {
        // A cast still running could otherwise light fewer lanterns again after the reveal.
        casting?.Stop();
        teabag.Hide();
        Light(rankValue);
        // Above 0 and up to 1. With four ranks, rank 2 gives 0.5: the flash starts at 0.75 and
        // fades over 0.8 seconds.
        var grandeur = (float)rankValue / SummonRank.All.Count;
        flash.Faded(0.5f + grandeur / 2).FadeTo(0, 0.3f + grandeur);
        rays.Scaled(0.6f + grandeur).FadeTo(0.3f + grandeur / 3, ChangeSeconds);
        halo.FadeTo(rankValue > 1 ? grandeur : 0, ChangeSeconds);
        night.FadeTo(1, ChangeSeconds);
        beam.FadeTo(0, ChangeSeconds);
        raft.Faded(1).PopIn(0.2f, ChangeSeconds);
        cup.Shake(30 * grandeur, 0.5f);
        motes.Emits = false;
        petals.Emits = rankValue == SummonRank.All.Count;
        bursts.Play(rankValue - 1, 0);
        SoundManager.instance.PlaySE(SummonRank.Of(rankValue).Fanfare);
    }

    protected override void OnEnable() => Rest();

    IEnumerable<Wait> Casting(int rankValue)
    {
        Light(lanternCount: 1);
        motes.Emits = true;
        night.FadeTo(1, LowerSeconds);
        beam.FadeTo(0.8f, CastSeconds, Ease.Linear);
        halo.FadeTo(0.7f, CastSeconds, Ease.In);
        runes.Rotated(0).RotateTo(-CastTurnDegrees, CastSeconds + 1, Ease.InOut);
        teabag.Position = TeabagAloft;
        teabag.Show();
        yield return MoveTeabag(TeabagHovering, LowerSeconds, Ease.Out);
        for (var dip = 1; dip <= Dips; dip++)
        {
            yield return MoveTeabag(TeabagDipped, DownSeconds, Ease.In);
            Splash();
            // The first lantern is lit from the start, so rank 3 lights its second at dip 1, its
            // third at dip 2 and nothing at dip 3. Rank 1 gets no promise.
            if (dip < rankValue)
                Promise(dip + 1);
            yield return MoveTeabag(TeabagHovering, UpSeconds, Ease.Out);
        }
        // Nothing waits for the sinking, so the routine ends while the bag is still moving.
        teabag.MoveTo(TeabagSunk, SinkSeconds, Ease.InBack);
        cup.Shake(10, 2 * SinkSeconds);
    }

    /// <summary>
    /// The wait lasts as long as the move; yielding it keeps the next move from starting early.
    /// </summary>
    Wait MoveTeabag(Vector2 place, float seconds, Ease ease)
    {
        teabag.MoveTo(place, seconds, ease);
        return Wait.RealSeconds(seconds);
    }

    void Splash()
    {
        splash.Restart();
        ripple.Scaled(0.3f).ScaleTo(1, DownSeconds + UpSeconds);
        ripple.Faded(1).FadeTo(0, DownSeconds + UpSeconds, Ease.In);
        cup.Punch(1.03f);
        SoundManager.instance.PlaySE("summon_dip");
    }

    /// <summary>
    /// Lights all lanterns up to this rank, but punches only the newest.
    /// </summary>
    void Promise(int rankValue)
    {
        Light(rankValue);
        lanterns[rankValue - 1].Punch(1.8f, UpSeconds);
        flash.Faded(0.3f).FadeTo(0, UpSeconds);
        SoundManager.instance.PlaySE("bling");
    }

    void Light(int lanternCount)
    {
        foreach (var (index, lantern) in lanterns.Index())
            lantern.FadeTo(index < lanternCount ? 1 : 0, ChangeSeconds);
        // Starts from the tint now showing, so a change that interrupts another does not jump. The
        // colour comes from the highest lit lantern, or is moonlight when none is lit.
        var (from, to) = (tea.Tint, lanternCount > 0 ? SummonRank.Of(lanternCount).Light : Moonlight);
        this.Animate("light", ChangeSeconds, progress =>
            tea.Tint = runes.Tint = beam.Tint = rays.Tint = halo.Tint = glow.Tint = splash.Tint = Color.Lerp(from, to, progress));
    }
}
