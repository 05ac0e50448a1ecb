/*
 * Counts a touched pickup in the flight's report and removes it; subclasses supply the look, the
 * tag and the counter that goes up.
 */
namespace TeaGarden.Game;

/// <summary>Something on the course that the creature collects by touching it.</summary>
public abstract class BirdGamePickup : Component
{
    protected BirdGamePickup(string tag, Node look) : base(tag) => this.Sized(130).Add(
        Kit.Image("eff/glow").Sized(240).Moving(Motion.Pulse(0.12f)),
        look,
        new RigidBody(tag: tag) { IsTrigger = true, IsCircle = true });

    public void Consume(BirdGameReport report)
    {
        Count(report);
        // The animator is handed this node, so the call comes before Destroy.
        ResourceAnimator.instance.GetItem(Sprites.Load(Sprites.HEART), this, ResourceAnimator.instance.nmbInvenBtn);
        Destroy();
    }

    protected abstract void Count(BirdGameReport report);
}
