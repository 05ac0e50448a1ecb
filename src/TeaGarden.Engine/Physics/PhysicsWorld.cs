/*
 * Advances the solver once per fixed step and reports which bodies began or ceased to touch. A
 * step loads the node state into the solver, runs it, writes the results back and rebuilds the
 * list of touching pairs: triggers by a test of their own, solids from solver contacts. Comparing
 * that list with the previous step's yields the events, which go out last, outside the loops over
 * the bodies.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace TeaGarden.Engine;

/// <summary>Steps the active bodies and then tells them of their contacts, so that a listener may move or destroy anything.</summary>
sealed class PhysicsWorld
{
    // Each body applies its own share of gravity.
    readonly World world = new() { Gravity = default };
    readonly List<SimulatedBody> bodies = [];
    List<Touch> touches = [];
    List<Touch> earlierTouches = [];

    public PhysicsWorld(App app) => app.FixedStepped.AddListener(Step);

    public SimulatedBody Add(RigidBody source, Node node)
    {
        // The tag is how FindCollisions gets from a solver contact back to the wrapper.
        var body = world.CreateBody();
        var simulated = new SimulatedBody(source, node, body);
        (body.Tag, body.FixedRotation, body.SleepingAllowed) = (simulated, source.FixedRotation, false);
        bodies.Add(simulated);
        return simulated;
    }

    public void Remove(SimulatedBody simulated)
    {
        // Clears the drawing offset while the wrapper still knows its last move; no later step
        // would reset it.
        simulated.Settle();
        bodies.Remove(simulated);
        world.Remove(simulated.Body);
    }

    void Step()
    {
        if (bodies.Count == 0 && touches.Count == 0)
            return;
        bodies.ForEach(static body => body.BeforeStep());
        world.Step(FrameTime.FixedDelta);
        bodies.ForEach(static body => body.AfterStep());

        (earlierTouches, touches) = (touches, earlierTouches);
        touches.Clear();
        FindOverlaps();
        FindCollisions();
        Notify();
    }

    // The solver pairs a body only with dynamic ones, but triggers must also notice what code moves.
    void FindOverlaps()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var j = i + 1; j < bodies.Count; j++)
            {
                var touch = new Touch(bodies[i], bodies[j]);
                if (touch.IsTrigger && touch.First.Overlaps(touch.Second))
                    touches.Add(touch);
            }
        }
    }

    void FindCollisions()
    {
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            // The older body goes first, as in FindOverlaps, because touches are compared by
            // value: (a, b) in one step and (b, a) in the next would count as a new collision.
            if (contact is { IsTouching: true, FixtureA.Body.Tag: SimulatedBody a, FixtureB.Body.Tag: SimulatedBody b })
                touches.Add(bodies.IndexOf(a) < bodies.IndexOf(b) ? new(a, b) : new(b, a));
        }
    }

    void Notify()
    {
        foreach (var touch in earlierTouches)
        {
            // A removed body is in no new pair, so the one left behind hears of the exit.
            if (touch.IsTrigger && !touches.Contains(touch))
                touch.Tell(static body => body.TriggerExited);
        }
        foreach (var touch in touches)
        {
            // An earlier listener in this loop may have removed either body.
            if (touch.First.IsPresent && touch.Second.IsPresent && !earlierTouches.Contains(touch))
                touch.Tell(touch.IsTrigger ? static body => body.TriggerEntered : static body => body.CollisionEntered);
        }
    }

    /// <summary>Two bodies in contact, the older one first.</summary>
    readonly record struct Touch(SimulatedBody First, SimulatedBody Second)
    {
        public bool IsTrigger => First.Source.IsTrigger || Second.Source.IsTrigger;

        public void Tell(Func<RigidBody, Signal<RigidBody>> signal)
        {
            if (First.IsPresent)
                signal(First.Source).Invoke(Second.Source);
            // Checked only now, as the first listener may have removed this body.
            if (Second.IsPresent)
                signal(Second.Source).Invoke(First.Source);
        }
    }
}
