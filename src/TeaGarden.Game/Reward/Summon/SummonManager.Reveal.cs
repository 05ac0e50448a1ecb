/*
 * Plays out a draw that is already decided. BeginReveal dresses the figure and fills the card,
 * then starts Summoning, which casts, brings out the guest and opens the card. SkipEff reaches the
 * same end at once, through the same BringOutGuest and OpenInfo. A duplicate goes on to
 * ExpUpEffect, which counts up the gauge and only then offers the finish button.
 */
namespace TeaGarden.Game;

// The cast, the guest's entrance and its card.
public sealed partial class SummonManager
{
    const float BeatSeconds = 0.8f;
    const float CastSeconds = 3;
    const float ExpStepSeconds = 0.01f;
    const int ExpStep = 5;

    Routine? summonCor;
    Routine? cor_exp;
    AudioSource? usingAudio;
    AudioSource? expAudio;
    int rankValue;

    public void SkipEff()
    {
        Play("click_back");
        summonCor?.Stop();
        usingAudio?.Stop();
        // In the last beat before the card the guest is already out, and its entrance must not
        // start again.
        if (!NMBAnimation.Active)
            BringOutGuest();
        OpenInfo();
    }

    protected override void OnDisable()
    {
        usingAudio?.Stop();
        expAudio?.Stop();
    }

    void BeginReveal(NMBData nmb)
    {
        rankValue = nmb.rankValue;
        NMBName.Text = nmb.nameI18n;
        (tagA.Sprite, tagB.Sprite) = (nmb.tagASprite, nmb.tagBSprite);
        (rankTitle.Text, rankPlate.Color) = (I18n.Format(SummonRank.Of(rankValue).TitleKey), SummonRank.Of(rankValue).Light);
        NMBAppearanceSetter.SetAppearance(nmb, NMBAnimation);
        NMBAppearanceSetter.SetDirt(NMBAnimation, cleanRate: 100);
        RestartRoutine(ref summonCor, Summoning());
    }

    /// <summary>
    /// Unskipped, the skip button comes at 0.8 seconds, the guest at 3.8 and the card at 4.6.
    /// </summary>
    IEnumerable<Wait> Summoning()
    {
        Play("shine");
        bgAnimation.Cast(rankValue);
        yield return Wait.RealSeconds(BeatSeconds);
        usingAudio = SoundManager.instance.PlaySE(SoundManager.instance.Record("summon_cast"));
        skipBtn.Show();
        yield return Wait.RealSeconds(CastSeconds);
        usingAudio = null;
        BringOutGuest();
        Play("nmbPop");
        yield return Wait.RealSeconds(BeatSeconds);
        OpenInfo();
    }

    void BringOutGuest()
    {
        bgAnimation.Reveal(rankValue);
        NMBAnimation.Show();
        NMBAnimation.Perform("summon", then: "summon_idle");
    }

    void OpenInfo()
    {
        usingAudio = null;
        // The gauge may still be active from the last duplicate, and it shares its place with the
        // two greetings.
        skipBtn.Active = expGage.Active = needSameReward = false;
        finishSummonButton.Active = welcome.Active = isNew;
        reunion.Active = !isNew;
        if (!isNew)
            RestartRoutine(ref cor_exp, ExpUpEffect());
        NMBInfoPopup.Show();
        card.PopIn(0.6f, 0.3f);
        Play("summon_finish");
    }

    IEnumerable<Wait> ExpUpEffect()
    {
        var gain = DataBase.instance.gachaSameNmbExp;
        var nmb = Player.FindNmb(summonedId);
        // The gain is already in the stored exp, so it is taken off to find where the gauge
        // starts: 70 exp with a gain of 20 starts at 50. A creature that isn't found starts at 0.
        var before = (nmb?.exp ?? gain) - gain;
        // A level past the table's end gives 0, which ShowExp takes for the last level.
        var needed = DataBase.instance.nmbExpTable.ElementAtOrDefault(nmb?.lv ?? 0);

        ShowExp(before, 0, needed);
        yield return Wait.Seconds(BeatSeconds);
        Play("twinkle");
        reunion.Hide();
        expGage.Show();
        expGage.PopIn();
        yield return Wait.Seconds(BeatSeconds);
        expAudio = SoundManager.instance.PlaySE("expAudio");
        for (var plus = 0; plus < gain; ShowExp(before, plus += ExpStep, needed))
            yield return Wait.Seconds(ExpStepSeconds);
        expAudio?.Stop();
        expAudio = null;
        expParticle.Restart();
        finishSummonButton.Active = needSameReward = true;
        finishSummonButton.PopIn();
        Play("washEnd");
    }

    /// <param name="needed">What the next level takes; 0 at the last level.</param>
    void ShowExp(int before, int plus, int needed)
    {
        expPlusText.Text = NumberUtils.FormatGain(plus);
        expText.Text = needed > 0 ? $"{before + plus} / {needed}" : I18n.Format("MAX");
        // The cast keeps the division from dropping its fraction: 50 + 20 of 100 fills 0.7.
        expFill.Value = needed > 0 ? Math.Min(1, (float)(before + plus) / needed) : 1;
    }
}
