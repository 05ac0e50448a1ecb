/*
 * Presents one creature in a timed reveal. OpenPanel fills the page, hides the staged parts and
 * starts Reveal, which slides the page in and then brings the creature, the texts and the button.
 * isPlayingEffect decides whether a tap on the close button skips ahead or closes. Opening the
 * panel again restarts the routine for the newer creature.
 */
namespace TeaGarden.Game;

/// <summary>Announces a new creature, or a new look of one, on a page fresh from the book.</summary>
public sealed partial class NewCollectionManager : Component
{
    const float nmbDelay = 0.5f;
    const float LandingSeconds = 0.3f;
    const float textDelay = 0.4f;
    const float buttonDelay = 0.5f;

    NMBData? nmb;
    Routine? reveal;
    bool isPlayingEffect;

    public void OpenPanel(NMBData nmb)
    {
        this.nmb = nmb;
        nmbImage.Present(nmb, known: true);
        nameText.Text = DataBase.instance.FindNimbit(nmb.id).nameI18n;
        heading.Text = I18n.Format(nmb.growStage == 0 ? "A new friend!" : "All grown up!");
        (tag1.Sprite, tag2.Sprite) = (nmb.tagASprite, nmb.tagBSprite);
        CollectionTier.Of(nmb.rank).Dress(photo, stars);
        nmbImage.Active = textObject.Active = buttonObject.Active = false;
        Show();
        RestartRoutine(ref reveal, Reveal());
    }

    /// <summary>The first tap of an impatient player shows everything; the next closes.</summary>
    public void ClickXButton()
    {
        SoundManager.instance.PlaySE(isPlayingEffect ? "shine" : "click_back");
        if (!isPlayingEffect)
            Hide();
        nmbImage.Active = textObject.Active = buttonObject.Active = true;
        // Reveal is not stopped by a skip, so the flag is cleared here to let the next tap close.
        isPlayingEffect = false;
    }

    public void OpenCollection()
    {
        if (nmb != null)
            MainGardenScene.instance.collectionManager.DirectOpen(nmb);
        Hide();
    }

    static void Bring(Node part, float fromScale)
    {
        // After a skip the part is already visible, and popping it in again would make it jump.
        if (!part.Active)
            part.PopIn(fromScale, LandingSeconds);
        part.Show();
    }

    /// <summary>
    /// The button comes after 0.5 + 0.3 + 0.4 + 0.5 = 1.7 seconds; until then a first tap counts as
    /// a skip.
    /// </summary>
    IEnumerable<Wait> Reveal()
    {
        isPlayingEffect = true;
        paperFigure.SlideIn(new Vector2(0, -1500), nmbDelay, Ease.OutBack);
        paperFigure.Rotated(18).RotateTo(0, nmbDelay);
        SoundManager.instance.PlaySE("paper");
        yield return Wait.Seconds(nmbDelay);
        Bring(nmbImage, 2.2f);
        yield return Wait.Seconds(LandingSeconds);
        nmbImage.Cheer();
        confetti.Restart();
        SoundManager.instance.PlaySE("crunch");
        yield return Wait.Seconds(textDelay);
        Bring(textObject, 0.5f);
        SoundManager.instance.PlaySE("shine");
        yield return Wait.Seconds(buttonDelay);
        Bring(buttonObject, 0.5f);
        isPlayingEffect = false;
    }
}
