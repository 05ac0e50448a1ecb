namespace TeaGarden.Game;

/// <summary>Granny Thistle behind her counter, with a word for every shelf and every sale.</summary>
public sealed class Shopkeeper : Button
{
    const string Character = "hedgehog";
    const int ChatLines = 4;
    const int ThanksLines = 3;

    readonly Figure figure = new("character") { UseRealTime = true };
    readonly LocaleText line = Kit.Text("shopkeeper_event", 34).Wide(430);
    readonly Node balloon;
    int chats;
    int thanks;

    public Shopkeeper() : base("shopkeeper")
    {
        Reacts = false;
        Clicked.AddListener(Chat);
        figure.SetSkin(Character);
        balloon = new Column(0, line).Padded(30, 24).At(-440, 66)
            .Backed(Kit.Panel(Color.White, 34).With(Kit.Image("UI/balloon_tail").Rotated(90).At(Engine.Anchor.Right, 38, -10)));
        this.Sized(320, 360).Add(figure.At(0, -395), balloon);
    }

    public void Say(string key, string mood = "talk")
    {
        line.key = key;
        balloon.PopIn(0.9f);
        figure.Perform(mood);
    }

    // A device that another has taken over shows its strip where her balloon would be, so she keeps quiet for the rest of the run.
    protected override void OnUpdate() => balloon.Active &= !ClientAdmissionToken.isRevoked;

    public void Thank() => Say($"shopkeeper_thanks{thanks++ % ThanksLines}", "good");

    public void Regret() => Say("shopkeeper_short", "surprised");

    void Chat()
    {
        Say($"shopkeeper_chat{chats++ % ChatLines}");
        SoundManager.instance.PlaySE($"voice_{Character}_talk");
    }
}
