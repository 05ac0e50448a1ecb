/*
 * Animates the gift box in three steps that belong in this order: Drop, Untie, Burst. One box
 * serves chest after chest, so Drop first puts back whatever an earlier run has moved, turned or
 * faded. The caller waits UntieSeconds between Untie and Burst.
 */
namespace TeaGarden.Game;

/// <summary>The ribboned box: it drops in, strains against its bow and bursts open. Its origin is where it stands.</summary>
sealed class ChestGraphic : Component
{
    public const float UntieSeconds = 1.5f;

    readonly Node body;
    readonly Node lid = Kit.Image("reward/chest_lid");
    readonly Node openLid = Kit.Image("reward/chest_open");
    readonly Node bow = Kit.Image("reward/chest_bow");
    readonly Node dust = new ParticleEmitter(Effects.Puff with { Area = new(420, 20), Count = 12 }).Hidden();
    readonly Node burst = new ParticleEmitter(Effects.Flash with { Size = (1400, 1400) }, Effects.Confetti, Effects.Stars).Hidden();

    public ChestGraphic() => Add(
        Kit.Image("eff/glow").Sized(1000).At(0, 200).Tinted(Theme.Sun).Faded(0.55f).Moving(Motion.Pulse()),
        body = new Node().With(new Node().At(0, 270).With(openLid, Kit.Image("reward/chest_base"), lid, bow)),
        dust,
        burst.At(0, 260));

    public void Drop()
    {
        // Tweens left over from a box that was replaced halfway would keep working against the
        // values set below.
        body.StopTweens();
        bow.StopTweens();
        (lid.Active, openLid.Active, body.Rotation, body.Squash) = (true, false, 0, 1);
        bow.Faded(1).At(0, 0).Rotated(0);
        body.Motion = Motion.Rock(1.5f, 1.2f);
        body.SlideIn(new Vector2(0, 1400), 0.7f, Ease.OutBounce);
        After(Wait.RealSeconds(0.25f), dust.Restart);
    }

    public void Untie()
    {
        body.Motion = null;
        // The swings widen from 3 to 11 degrees and end on 0, so the box stands upright when it
        // bursts.
        body.Keyframes(nameof(Rotation), UntieSeconds, degrees => body.Rotation = degrees, 0, 3, -3, 0, 5, -6, 7, -8, 9, -10, 11, -11, 0);
        body.SquashTo(0.88f, UntieSeconds, Ease.In);
        bow.MoveTo(new Vector2(120, 380), 0.7f, Ease.InBack);
        bow.RotateTo(-25, 0.7f, Ease.In);
        // The bow is gone after 0.45 + 0.3 = 0.75 seconds, which leaves the other half of
        // UntieSeconds to the straining box.
        bow.FadeTo(0, 0.3f).Delayed(0.45f);
    }

    public void Burst()
    {
        (lid.Active, openLid.Active) = (false, true);
        body.Punch(1.25f, 0.45f);
        burst.Restart();
    }
}
