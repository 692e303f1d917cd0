using DeadlineDrive.Engine.Core;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Metres per second: the most speed that pushing a body out of geometry it overlaps may give it. Jitter2 corrects
    /// an overlap at up to 100 m/s, so a vehicle set down inside a house would be thrown hundreds of metres into the
    /// air; at this speed it comes out in a second or so and stays on the ground.
    /// </summary>
    public const float MaxPushOutSpeed = 5f;

    /// <summary>
    /// Before each Jitter2 step: every moving body's velocity and spin, which the cap after the step measures against
    /// and a contact begun in the step reports as its impact.
    /// </summary>
    [HotPath]
    private void NoteVelocitiesBeforeStep()
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            body.VelocityBeforeStep = body.Body.Data.Velocity;
            body.AngularVelocityBeforeStep = body.Body.Data.AngularVelocity;
        }
    }

    /// <summary>
    /// After each Jitter2 step: a body in contact may be no faster than it would be with no contact at all, unless a
    /// moving body it touches gave it the speed (a vehicle striking a ball gives it up to twice its own), or the speed
    /// is within <see cref="MaxPushOutSpeed"/>. Only the push out of an overlap gives more than that, and only that is
    /// cut: a body bouncing, sliding or rolling off what it touches never gains on its free flight.
    /// </summary>
    [HotPath]
    private void CapPushOutSpeeds(float dt)
    {
        var gravity = world.Gravity;
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            var jitter = body.Body;
            if (body.RigidBody is not { IsKinematic: false } || !jitter.IsActive) continue;
            var contacts = jitter.Contacts;
            if (contacts.Count == 0) continue;
            // Contacts, not connections: the island's connections leave out static bodies, the very ones that push hardest.
            float partners = 0f;
            foreach (var arbiter in contacts)
            {
                var other = arbiter.Body1 == jitter ? arbiter.Body2 : arbiter.Body1;
                if (other.Tag is PhysicsBody { IsStatic: false } moving) partners = Math.Max(partners, moving.VelocityBeforeStep.Length());
            }
            ref var data = ref jitter.Data;
            float free = (body.VelocityBeforeStep + gravity * dt).Length();
            float allowed = Math.Max(free, MaxPushOutSpeed) + 2f * partners;
            float speed = data.Velocity.Length();
            if (speed > allowed) data.Velocity *= allowed / speed;
        }
    }
}
