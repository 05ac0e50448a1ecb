/*
 * Shows a portrait, marks the one in use and passes a tap on to Profile.
 */
namespace TeaGarden.Game;

/// <summary>One owned portrait in the picker.</summary>
public sealed class PortraitSlot : Button
{
    readonly Profile profile;
    readonly Image image = new Image().Fill(16);
    readonly Node selected = Kit.Pill(Theme.Sun).Fill();
    readonly Node tick = Kit.Pill(Theme.Leaf).Sized(76).At(Engine.Anchor.BottomRight).With(Kit.Icon("check", 52));

    public PortraitSlot(Profile profile) : base("")
    {
        this.profile = profile;
        Clicked.AddListener(Select);
        this.Sized(244).Add(selected, image, tick);
    }

    /// <summary>
    /// Empty until Initialize, which must run before the slot is tapped.
    /// </summary>
    public string id { get; private set; } = "";

    public void Initialize(string id)
    {
        Name = this.id = id;
        image.Sprite = Profile.PortraitOf(id);
        // Set once and not updated afterwards; OpenPortraits builds new slots each time, which
        // keeps the mark right.
        selected.Active = tick.Active = id == PlayerData.instance.portraitId;
    }

    public void Select() => profile.SelectPortrait(id);
}
