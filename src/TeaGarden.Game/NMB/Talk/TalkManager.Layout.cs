/*
 * Builds the talk panel, with its balloon, tap area and two answers, and the reward that rises
 * beside it, all hidden at first. The tap area calls Next and the answers call ClickAnswer1 and
 * ClickAnswer2. AnimateReward in the other half of the class shows the reward panel and triggers
 * the animator's fade.
 */
namespace TeaGarden.Game;

public sealed partial class TalkManager
{
    readonly Node talkPanel;
    readonly Button btn_screen;
    readonly TalkBox box = new();
    readonly Node shadow;
    readonly Button answer1;
    readonly Button answer2;
    readonly Label answer1Text = Kit.Label(42);
    readonly Label answer2Text = Kit.Label(42);
    readonly Node rewardPanel;
    readonly Image rewardIcon = new Image().Sized(120);
    readonly Label rewardText = Kit.Label(76).Outlined();
    readonly Animator rewardAnimation;

    public TalkManager() : base("talk")
    {
        var reward = new Row(16, rewardIcon, rewardText);
        rewardAnimation = new Animator("rise")
            .On("rise", () =>
            {
                reward.FadeIn(0.1f);
                reward.PopIn(0.4f, 0.3f);
                // The last rise left the row at 90, so it goes back to 0 before it moves.
                reward.Set(it => it.Y = 0).MoveTo(new Vector2(0, 90), 1.3f);
            })
            .On("fadeOut", () => reward.FadeTo(0, RewardFadeSeconds));
        this.Fill().Add(
            talkPanel = new Node("panel").Fill().Hidden().With(
                // Behind the creature, which stays bright while it waits for the answer.
                shadow = new Box(Theme.Dusk.WithAlpha(0.2f)).Fill().Sorted(Layer.Character, short.MinValue + 1).Hidden(),
                btn_screen = Kit.TapAnywhere("go on", Next),
                box,
                answer1 = AnswerButton("answer1", ClickAnswer1, answer1Text, 204),
                answer2 = AnswerButton("answer2", ClickAnswer2, answer2Text, 48)),
            rewardPanel = new Node("reward").Hidden().With(
                new ParticleEmitter(Effects.Sparkles) { HidesWhenDone = false }, reward, rewardAnimation));
    }

    /// <summary>
    /// The offsets passed in are 204 and 48, which with a height of 138 leaves a gap of 18 between
    /// the answers.
    /// </summary>
    static Button AnswerButton(string name, Action action, Label text, float y) =>
        Kit.Button(name, action, Tone.Cream, Kit.Icon("talk", 72).At(Engine.Anchor.Left, 34), text.Fill(124, 10, 60, 10))
            .Sized(920, 138).At(Engine.Anchor.Bottom, 0, y).Hidden();
}
