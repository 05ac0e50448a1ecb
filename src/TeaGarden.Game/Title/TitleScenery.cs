/*
 * Builds the whole title picture in its constructor and keeps no references, as the motions and
 * particles run by themselves. The children are listed from back to front, so moving a line
 * changes what covers what. The creature stands between cup_back and cup_front, which is what
 * makes it seem to sit in the cup.
 */
namespace TeaGarden.Game;

/// <summary>Morning over the tea terraces: one Mossock soaks in a teacup while its friends picnic round it.</summary>
sealed class TitleScenery : Node
{
    public TitleScenery() => this.Fill().Add(
        Kit.Backdrop("title/sky"),
        Kit.Image("eff/rays").Sized(1500).At(0, 80).Faded(0.45f).Moving(Motion.Spin(90)),
        Cloud(830, 1.1f, 110, 0.3f),
        Cloud(250, 0.8f, 150, 0.75f),
        Cloud(330, 0.55f, 190, 0.2f),
        Kit.Image("title/land").At(Engine.Anchor.Bottom),
        Kit.Image("title/cup_back").At(0, -190),
        Creature("Green_none", growStage: 3, "summon_idle").Scaled(1.3f).At(0, -136),
        Kit.Image("title/cup_front").At(0, -190),
        new ParticleEmitter(Effects.Steam with { Rate = 1 }).At(-180, -40),
        new ParticleEmitter(Effects.Steam with { Rate = 1 }).At(186, -40),
        Creature("Flower_lavender", growStage: 2, "sleep").Scaled(0.55f).At(455, -190),
        Creature("Fruit_lemon", growStage: 3, "bounce").Scaled(0.85f).Mirrored().At(-350, -380),
        Creature("Fruit_strawberry", growStage: 3, "idle").Scaled(0.85f).At(320, -392),
        new ParticleEmitter(Effects.Petals with { Rate = 2.5f }));

    /// <summary>
    /// The drift vector is the same for each cloud, so more seconds mean a slower one: the cloud of
    /// scale 0.55 takes 190 and the one of scale 1.1 takes 110, which reads as distance. Different
    /// phases keep them from moving in step.
    /// </summary>
    static Image Cloud(float y, float scale, float seconds, float phase) =>
        Kit.Image("garden/cloud").Scaled(scale).At(0, y).Moving(Motion.Drift(new Vector2(1400, 0), seconds, phase));

    // Dressed by hand: the title is on screen before the static data is in.
    static Figure Creature(string kind, int growStage, string animation)
    {
        var figure = new Figure("creature") { UseRealTime = true };
        // This data is made up on the spot for the looks alone and belongs to no player.
        NMBAppearanceSetter.SetAppearance(new NMBData { id = kind, growStage = growStage, cleanRate = 100 }, figure);
        figure.SetAnimation(0, animation, loop: true);
        return figure;
    }
}
