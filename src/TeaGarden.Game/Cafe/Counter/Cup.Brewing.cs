/*
 * Turns a filled cup into finished tea, with boosts on offer along the way. UseTeabag starts Brew,
 * which each tick lowers water.Alpha and raises teaGage by the same step through Steep, until the
 * water has faded and teaCompleted is set. ClickCup calls Boost only while boostAble is set, and
 * Boost takes a larger step within the same brew. The two share boostTime, the countdown to the
 * next offer. Empty calls CalculateSpeeds, so upgrades are read between brews.
 */
namespace TeaGarden.Game;

// The brew: the clear water fades off the tea beneath it, a little each tick and a lot with each boost.
public sealed partial class Cup
{
    const float teabagSpeedDefault = 0.01f;
    const float boostSpeedDefault = 0.1f;
    const float TickSeconds = 0.1f;

    // A hundred steps of 0.01 don't quite add up to 1.
    const float RoundingSlack = 1e-4f;

    Routine? brewRoutine;
    float boostTime;

    public float teabagSpeed { get; private set; } = teabagSpeedDefault;
    public float boostSpeed { get; private set; } = boostSpeedDefault;

    public bool boostAble
    {
        get => boost.Active;
        private set => boost.Active = value;
    }

    IEnumerable<Wait> Brew()
    {
        // CanCarry is false while the gauge shows, so the cup stays on the counter until the brew
        // ends.
        teaGage.Show();
        boostTime = DrawBoostDelay();
        // At the default speed this takes 100 ticks of 0.1 seconds, or ten seconds; a default
        // boost saves ten of those ticks.
        while (water.Alpha > RoundingSlack)
        {
            if (boostTime > 0)
                boostTime -= TickSeconds;
            else
                boostAble = true;
            Steep(teabagSpeed);
            yield return Wait.Seconds(TickSeconds);
        }
        (water.Alpha, teaGage.Value, teaGage.Active) = (0, 1, false);
        (boostAble, teaCompleted) = (false, true);
        particle.Restart();
        look.Punch(1.15f);
        Sounds.PlaySE("potFinish");
    }

    void Boost()
    {
        clickAnimation.SetTrigger("click");
        (boostAble, boostTime) = (false, DrawBoostDelay());
        Steep(boostSpeed);
        Sounds.PlaySE("receive2");
        boostParticle.Restart();
    }

    void Steep(float step)
    {
        water.Alpha = Math.Max(0, water.Alpha - step);
        teaGage.Value += step;
    }

    float DrawBoostDelay()
    {
        var data = DataBase.instance;
        var delay = App.Random.Range(
            data.GetSystemProperty("boostRandomDelayStart", 1f), data.GetSystemProperty("boostRandomDelayEnd", 3f));
        return CafeAbilityHelper.FindNimbitPlacedAtCafe()?.DebuffByAbilitiesUsingMul("more_boost", delay) ?? delay;
    }

    void CalculateSpeeds()
    {
        var upgrades = PlayerData.instance.cafeManagingStats;
        teabagSpeed = Buffed(teabagSpeedDefault, upgrades.CalculateTeaLevelStats(), "fast_tea_making");
        boostSpeed = Buffed(boostSpeedDefault, upgrades.CalculateBoostLevelStats(), "effective_boost");

        static float Buffed(float speed, int upgradePercent, string ability)
        {
            // An upgrade of 50 percent turns 0.01 into 0.015; a negative one counts as 0.
            speed *= 1 + Math.Max(0, upgradePercent) / 100f;
            return CafeAbilityHelper.FindNimbitPlacedAtCafe()?.BuffByAbilitiesUsingMul(ability, speed) ?? speed;
        }
    }
}
