/*
 * Runs a thief's visit and answers taps on any visitor. MakeThief starts a gauge that ends in Rob,
 * while taps pass through OnTouch to TakeHit and, after enough of them, to Escape. Whichever comes
 * first calls StopWaiting, which shuts out the other. For an ordinary customer OnTouch calls
 * Tickle instead, which may give a tip.
 */
namespace TeaGarden.Game;

// Thieves, and the taps that drive them off or tickle a tip out of a customer. Tips and thefts change only the shown income.
public sealed partial class Customer
{
    const float TipRollSeconds = 0.1f;
    const float TheftRollSeconds = 0.3f;

    bool thief;
    /// <summary>
    /// Counts hits on a thief and tickles on a customer; Reset sets it back to 0 for the next
    /// visitor.
    /// </summary>
    int interactionCount;

    public bool IsThief() => thief;

    public void MakeThief(NPC npc)
    {
        Arrive(npc);
        // Set after Arrive, whose Reset would clear it.
        thief = true;
        Say("I'm here to steal your money!");
        Speak(npc.talk);
        Sounds.PlaySE("thief");
        batIcon.Show();
        // The speed is added every 0.05 seconds, so 0.01 would fill the gauge in about 5 seconds.
        StartRoutine(RunTimer(currentStage.thiefTimerSpeed, Rob));
    }

    public void OnTouch()
    {
        // The limit holds for customers alone. With the default of 10, the eleventh tap does
        // nothing.
        if (timeOut || (!thief && interactionCount >= Data.GetSystemProperty("customerMaxInteractionCount", 10)))
            return;
        Act("click", then: "idle");
        if (thief)
            TakeHit();
        else
            Tickle();
        // Raised after the tap is handled, so TakeHit sees the number of earlier hits: with
        // thiefHp at 3, the fourth hit drives the thief off.
        interactionCount++;
    }

    void Tickle()
    {
        Sounds.PlaySE("nmb_click");
        if (!App.Random.Chance(Data.GetSystemProperty("customerInteractionGoldProbability", 0.5f)))
        {
            happyParticles.Play();
            return;
        }
        coinParticles.Play();
        Player.cafePlusGold += Data.GetSystemProperty("customerInteractionGold", 1);
        cafePlusGoldManager.UpdateGold(TipRollSeconds);
    }

    void TakeHit()
    {
        Sounds.PlaySE("punch");
        talkBalloon.Hide();
        thiefParticles.Play();
        batIcon.Keyframes("swing", 0.2f, degrees => batIcon.Rotation = degrees, 0, 60, 0);
        if (interactionCount >= currentStage.thiefHp)
            Escape();
    }

    /// <summary>
    /// Stops the gauge first, so that Rob cannot follow. The reward is half the stage's price,
    /// rounded down: 25 pays 12.
    /// </summary>
    void Escape()
    {
        StopWaiting();
        Speak(npc?.bad);
        batIcon.Hide();
        Act("bad", then: "bad_talk");
        Say("Ugh.. I'll be back!");
        thiefEffect.Show();
        Pay(currentStage.Price / 2);
        Sounds.PlaySE("receive2");
        Leave(ReactionSeconds, () =>
        {
            SendGoldToTill();
            Sounds.PlaySE("transition");
        });
    }

    /// <summary>
    /// RunTimer has already called StopWaiting by now, so taps no longer count.
    /// </summary>
    void Rob()
    {
        batIcon.Hide();
        Speak(npc?.good);
        Sounds.PlaySE("cash");
        Say("Hoohoo, Take it!");
        figure.SetAnimation(0, "talk", loop: true);
        badEffect.Show();
        FlyGold(goldEndPosition, itemImage);
        // Takes no more than today's income holds: with 30 earned and 50 to steal, 30 go and 0 is
        // left.
        Player.cafePlusGold -= Math.Min(Player.cafePlusGold, currentStage.thiefStealGoldAmount);
        // The loot flies at once, but the income display is refreshed only as the thief leaves.
        Leave(ReactionSeconds, () =>
        {
            Sounds.PlaySE("transition");
            cafePlusGoldManager.UpdateGold(TheftRollSeconds);
        });
    }
}
