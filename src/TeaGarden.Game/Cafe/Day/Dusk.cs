namespace TeaGarden.Game;

/// <summary>The evening that falls over a stage's scene: a sunset wash and fireflies.</summary>
public sealed class Dusk : Node
{
    public Dusk() : base("dusk", active: false) => this.Fill().Faded(0).Add(
        Kit.Image("cafe/counter/evening").Fill().Set(it => it.Stretches = true),
        new ParticleEmitter(Effects.Twinkles with { Area = new(1000, 700), Rate = 5, Life = (1.5f, 2.5f) }).At(0, 440));

    /// <summary>From 0, broad day, to 1.</summary>
    public float colorFactor
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Active = field > 0;
            this.FadeTo(field, 1, Ease.Linear);
        }
    }
}
