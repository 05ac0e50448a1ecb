/*
 * Builds the flight's screen: the forest with its gates, the creature, two bodies that bound its
 * height, the score and the words of the start sequence. The field initializers run before the
 * constructor, so the spawner exists when the forest receives it. The start words and the hint
 * stay hidden until StartSequence shows them.
 */
namespace TeaGarden.Game;

public sealed partial class BirdGamePlayingManager
{
    public readonly BirdGameNimbit birdGameNimbit = new BirdGameNimbit().At(-260, 260);
    public readonly BirdGameTrunkSpawner birdGameTrunkSpawner = new BirdGameTrunkSpawner().At(720, 0);

    readonly BirdForest forest;
    readonly Label score = Kit.Label(76).Outlined().OneLine().Fill(100, 0, 30, 0).Named("score");
    readonly Node readyAnimation = Kit.Text("birdCallReady", 150).Outlined().At(0, 540).Hidden();
    readonly Node startAnimation = Kit.Text("birdCallGo", 190).Outlined().Colored(Theme.Sun).At(0, 540).Hidden();
    readonly Node startEffect = new Node().Hidden().With(
        new ParticleEmitter(Effects.Twinkles with { Area = new(700, 260), Rate = 14 }).At(0, 540),
        Kit.Icon("hand", 190).At(0, -130).Moving(Motion.Pulse(0.12f, 0.5f)),
        new Row(0, Kit.Text("birdHowTo", Theme.LargeText)).Padded(40, 20).Backed(Kit.Pill(Theme.Cream)).At(0, -310));

    /// <summary>
    /// The thicket's top edge is at -1020 + 300 = -720 and the canopy's bottom edge at 1150 - 300 =
    /// 850, which leaves a height of 1570 to fly in. The canopy's body has no obstacle tag, so the
    /// creature's collision handler ignores it.
    /// </summary>
    public BirdGamePlayingManager() : base("flight", active: false) => this.Fill().Add(
        forest = new BirdForest(birdGameTrunkSpawner),
        // The thicket ends a fall, and the canopy holds the creature back without harm.
        new Node("thicket").Sized(Screen.Width, 600).At(0, -1020).With(new RigidBody(tag: BirdTags.Obstacle)),
        new Node("canopy").Sized(Screen.Width, 600).At(0, 1150).With(new RigidBody()),
        birdGameNimbit,
        Kit.Pill(Theme.Wood).Sized(340, 112).At(Engine.Anchor.Top, 0, -36).With(Kit.Icon("star", 96).At(Engine.Anchor.Left, 12), score),
        startEffect,
        readyAnimation,
        startAnimation);

    static void Call(Node word, string sound)
    {
        word.Show();
        word.PopIn(0.2f, 0.3f);
        SoundManager.instance.PlaySE(sound);
    }
}
