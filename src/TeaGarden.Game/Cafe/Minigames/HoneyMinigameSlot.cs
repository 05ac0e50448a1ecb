/*
 * Keeps its full or empty state in the visibility of the fill picture alone; a click empties a
 * full cell, sends a drop to the pot and lets the game check whether it is won.
 */
namespace TeaGarden.Game;

/// <summary>One cell of the honeycomb.</summary>
public sealed class HoneyMinigameSlot : Button
{
    readonly HoneyMinigame game;
    readonly Node fill;
    readonly ParticleEmitter particle;

    public HoneyMinigameSlot(HoneyMinigame game) : base("cell")
    {
        this.game = game;
        Clicked.AddListener(ClickFill);
        this.Sized(160, 142).Add(
            Kit.Image("cafe/minigame/honey/cell"),
            fill = Kit.Image("cafe/minigame/honey/fill").Moving(Motion.Pulse(0.04f, 0.9f)).Hidden(),
            particle = new ParticleEmitter(Effects.Splash with { Pictures = ["cafe/minigame/honey/drop"] }, Effects.Sparkles).Hidden());
    }

    public bool IsFull => fill.Active;

    public void Refill() => fill.Show();

    public void ClickFill()
    {
        if (!IsFull)
            return;
        SoundManager.instance.PlaySE("nmb_click");
        // Must come before CheckAllDone, which reads IsFull and would otherwise still find this
        // cell full.
        fill.Hide();
        BringToFront();
        particle.Restart();
        game.Drip(Position);
        game.CheckAllDone();
    }
}
