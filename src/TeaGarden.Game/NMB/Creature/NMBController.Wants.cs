/*
 * Decides at random what the creature wants, shows it as an animation with a bubble, and takes it
 * down once it is met. CheckNmbWants sets the flags, the Show methods pick one of them to display,
 * and the End methods clear them. A passing remark borrows the stage: MiniTalk hides the want and
 * brings it back when its time is up.
 */
namespace TeaGarden.Game;

// What the creature asks for, and what it says of its own accord.
public sealed partial class NMBController
{
    const int RandomLines = 17;
    const float MiniTalkSeconds = 2;

    int patCount;
    int touchCount;
    Routine? speaking;

    public bool isWantTalk { get; private set; }
    public bool isWantPat { get; private set; }
    public bool isWantTouch { get; private set; }

    bool HasWant => isWantTalk || isWantPat || isWantTouch;

    public void CheckNmbWants()
    {
        if (HasWant)
            return;
        var data = DataBase.instance;
        // Each roll happens only if the earlier ones failed, so a roll adds at most one want, and
        // pat and talk come up less often than their own percentages.
        isWantTouch = Rolls(data.touchTriggerPercent);
        isWantPat = !HasWant && Rolls(data.patTriggerPercent);
        isWantTalk = !HasWant && Rolls(data.talkTriggerPercent);

        bool Rolls(int percent) => App.Random.Range(0, 101) < percent;
    }

    public void ShowNmbWants() => ShowWant(isWantTalk ? "wantTalk" : isWantTouch ? "wantTouch" : isWantPat ? "wantPat" : null, loop: true);

    /// <summary>
    /// Pat goes first here and plays once, whereas ShowNmbWants puts talk first and loops.
    /// </summary>
    public void ShowNmbWantsInGarden() =>
        ShowWant(isWantPat ? "wantPatGarden" : isWantTouch ? "wantTouchGarden" : isWantTalk ? "wantTalkGarden" : null, loop: false);

    public void HideNmbWants()
    {
        figure.SetEmptyAnimation(WantTrack, mix: 0);
        wantBubble.Hide();
    }

    public void SetWantTouch(bool want)
    {
        isWantTouch = want;
        ShowNmbWants();
    }

    public void WantTalkEnd()
    {
        // Hidden directly, because ShowNmbWants would change nothing while the creature is busy.
        HideNmbWants();
        isWantTalk = false;
    }

    public void WantPatEnd()
    {
        (isWantPat, patCount) = (false, 0);
        ShowNmbWants();
    }

    public void WantTouchEnd()
    {
        (isWantTouch, touchCount) = (false, 0);
        ShowNmbWants();
    }

    /// <summary>Where its passing remark stands on the screen, while it makes one.</summary>
    public Rect? RemarkArea => miniTalk.IsActive ? miniTalk.ScreenArea : null;

    public void MiniTalk(string text)
    {
        miniTalk.Say(text, Stature);
        HideNmbWants();
        // Without this, the timer of an earlier remark would hide the new one too soon.
        speaking?.Stop();
        speaking = After(Wait.Seconds(MiniTalkSeconds), () =>
        {
            miniTalk.Hide();
            ShowNmbWants();
        });
    }

    public void RandomStatement()
    {
        if (miniTalk.Active || !PlayerData.instance.tutorialNmbEnded || figure.CurrentAnimation(BodyTrack) != "idle" || HasWant)
            return;
        MiniTalk(I18n.Format(isHungry ? "I'm hungry" : isUnhappy ? "unhappy" : $"random_{App.Random.Range(0, RandomLines)}"));
    }

    void ShowWant(string? animation, bool loop)
    {
        // Whatever is on display stays as it is; Interactable shows the want again when it frees a
        // creature in care.
        if (isBusy)
            return;
        if (animation == null)
            HideNmbWants();
        else
        {
            figure.SetAnimation(WantTrack, animation, loop);
            wantBubble.Show();
        }
    }
}
