using System.Diagnostics;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly int StageCount = Enum.GetValues<PhysicsStage>().Length;
    private readonly double[] stageMilliseconds = new double[StageCount];
    private long stageStart;

    /// <summary>The fixed step running, or the next one between steps: what teleports and rebuilds are marked with.</summary>
    private int stepNumber = 1;

    /// <summary>Squared metres: a longer move than this in one step is a real jump, with its contacts dropped.</summary>
    private const float JumpSquared = 0.25f;

    /// <summary>How long a stage of the last fixed step took, in milliseconds.</summary>
    public double GetStageMilliseconds(PhysicsStage stage) => stageMilliseconds[(int)stage];

    /// <summary>
    /// One fixed step, in this order: a changed collision matrix pairs the shapes anew; transforms the game wrote
    /// become teleports, gathered forces become velocity; non-finite bodies are put back; Jitter2 steps, each of its
    /// steps followed by that check again and by the cap on a push out of an overlap, the last one handing its
    /// trigger pairs over; poses go back to the transforms; trigger pairs become enters, stays and exits; the
    /// contact hooks are called.
    /// </summary>
    protected override void PhysicsStep(float stepSeconds)
    {
        if (unloaded) return;
        Array.Clear(stageMilliseconds);
        stageStart = Stopwatch.GetTimestamp();
        FollowCollisionMatrix();
        SyncFromTransforms(stepSeconds);
        KeepBodiesFinite();
        EndStage(PhysicsStage.Sync);

        float dt = stepSeconds / StepsPerFixedStep;
        for (int i = 0; i < StepsPerFixedStep; i++)
        {
            if (i == StepsPerFixedStep - 1) triggers.BeginSensing(stepNumber);
            NoteVelocitiesBeforeStep();
            world.Step(dt, multiThread: false);
            KeepBodiesFinite();
            CapPushOutSpeeds(dt);
            var timings = world.DebugTimings;
            for (int s = 0; s < timings.Length && s <= (int)PhysicsStage.PostStep; s++) stageMilliseconds[s] += timings[s];
        }
        triggers.EndSensing();
        stageStart = Stopwatch.GetTimestamp();

        WriteBackToTransforms();
        EndStage(PhysicsStage.WriteBack);

        contacts.AfterStep();
        triggers.AfterStep();
        // What the hooks move or rebuild from here on is the next step's to notice.
        stepNumber++;
        EndStage(PhysicsStage.Triggers);

        events.Deliver();
        EndStage(PhysicsStage.Callbacks);
    }

    /// <summary>The copy of the matrix changes only together with a new filter, which Jitter2 takes to pair every shape again.</summary>
    private void FollowCollisionMatrix()
    {
        var matrix = Scene.Runtime.CollisionMatrix;
        if (matrix.Version == layers.Version) return;
        layers.Adopt(matrix);
        world.DynamicTree.Filter = pairFilter.TreeFilter;
    }

    [HotPath]
    private void SyncFromTransforms(float stepSeconds)
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            var transform = body.Owner.Transform;
            // A kinematic body moves only as the game moves it: the last step's move is over.
            if (body.RigidBody is { IsKinematic: true }) body.Body.Data.Velocity = JVector.Zero;
            if (transform.PoseVersion != body.PoseVersion) Teleport(body, stepSeconds);
            if (body.HasChildColliders) RefreshChildColliders(body);
            body.RigidBody?.ApplyPendingForces(stepSeconds);
        }
        for (int i = 0; i < staticBodies.Count; i++)
        {
            var body = staticBodies[i];
            if (body.Owner.Transform.PoseVersion != body.PoseVersion) Teleport(body, stepSeconds);
        }
    }

    [HotPath]
    private void Teleport(PhysicsBody body, float stepSeconds)
    {
        var transform = body.Owner.Transform;
        body.PoseVersion = transform.PoseVersion;
        body.PlacedAtStep = stepNumber;
        var worldPosition = transform.Position;
        var worldRotation = transform.Rotation;
        if (RefusesPose(body, worldPosition, worldRotation)) return;
        var position = worldPosition.ToJitter();
        var orientation = worldRotation.ToJitter();
        var jitter = body.Body;
        if (body.IsStatic || !jitter.IsActive || (position - jitter.Position).LengthSquared() > JumpSquared)
        {
            jitter.Position = position;
            jitter.Orientation = orientation;
            if (!body.IsStatic) jitter.SetActivationState(true);
            return;
        }
        // A small move of an awake body (a walking zombie, every step) is written once into the body's state: each
        // property setter refits the bounds in the tree and drops the contacts. A kinematic body takes the move as its
        // velocity over the step: it arrives where the game put it as the step ends, meets what is in its way at the
        // speed it goes, and Jitter2 widens its bounds in the tree by that speed instead of moving it in the tree every
        // few steps, which in a crowd costs more than the rest of the step. Any other body is put there, and the
        // narrow phase corrects contacts that moved a little.
        ref var data = ref jitter.Data;
        if (body.RigidBody is { IsKinematic: true }) data.Velocity = (position - data.Position) * (1f / stepSeconds);
        else data.Position = position;
        data.Orientation = orientation;
        jitter.SetActivationState(true);
    }

    /// <summary>A child collider that the game moved within its body gets its shapes rebuilt at the new place.</summary>
    [HotPath]
    private void RefreshChildColliders(PhysicsBody body)
    {
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var transform = collider.Transform;
            if (collider.SceneObject == body.Owner || transform.PoseVersion == collider.SeenPoseVersion) continue;
            collider.SeenPoseVersion = transform.PoseVersion;
            var owner = body.Owner.Transform;
            var bodyPose = Matrix4x4.CreateFromQuaternion(owner.Rotation) * Matrix4x4.CreateTranslation(owner.Position);
            Matrix4x4.Invert(bodyPose, out var worldToBody);
            if (NearlyEqual(transform.LocalToWorld * worldToBody, collider.PoseInBody, PlaceTolerance(owner.Position))) continue;
            RebuildCollider(collider);
            i = colliders.IndexOf(collider);
        }
    }

    [HotPath]
    private void WriteBackToTransforms()
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            if (body.RigidBody is not { IsKinematic: false } || !body.Body.IsActive) continue;
            var transform = body.Owner.Transform;
            transform.SetPositionAndRotation(body.Body.Position.ToNumerics(), body.Body.Orientation.ToNumerics());
            // Our own write is not the game's: remember it, so that it does not read as a teleport.
            body.PoseVersion = transform.PoseVersion;
            if (!body.HasChildColliders) continue;
            var colliders = body.Colliders;
            for (int c = 0; c < colliders.Count; c++) colliders[c].SeenPoseVersion = colliders[c].Transform.PoseVersion;
        }
    }

    private void EndStage(PhysicsStage stage)
    {
        long now = Stopwatch.GetTimestamp();
        stageMilliseconds[(int)stage] = (now - stageStart) * 1000.0 / Stopwatch.Frequency;
        stageStart = now;
    }

    /// <summary>
    /// How far a child's place in its body may seem to move without having moved: a pose in the body is worked out
    /// through world space, where a float keeps fewer digits the farther the body is from the origin (a tenth of a
    /// millimetre at a kilometre), so a fixed tolerance would see a still child move every step out there.
    /// </summary>
    private static float PlaceTolerance(Vector3 bodyPosition)
    {
        float reach = Math.Max(Math.Abs(bodyPosition.X), Math.Max(Math.Abs(bodyPosition.Y), Math.Abs(bodyPosition.Z)));
        return 1e-4f + reach * 1e-6f;
    }

    private static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b, float placeTolerance)
    {
        const float tolerance = 1e-4f;
        return Math.Abs(a.M11 - b.M11) < tolerance && Math.Abs(a.M12 - b.M12) < tolerance && Math.Abs(a.M13 - b.M13) < tolerance
            && Math.Abs(a.M21 - b.M21) < tolerance && Math.Abs(a.M22 - b.M22) < tolerance && Math.Abs(a.M23 - b.M23) < tolerance
            && Math.Abs(a.M31 - b.M31) < tolerance && Math.Abs(a.M32 - b.M32) < tolerance && Math.Abs(a.M33 - b.M33) < tolerance
            && Math.Abs(a.M41 - b.M41) < placeTolerance && Math.Abs(a.M42 - b.M42) < placeTolerance && Math.Abs(a.M43 - b.M43) < placeTolerance;
    }
}
