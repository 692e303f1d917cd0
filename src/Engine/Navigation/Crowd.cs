using System.Numerics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// The active path agents of a scene, in a spatial hash made again at the start of each physics step from where they
/// stand, so that every agent finds its neighbours among a few cells rather than among all agents, and all of them
/// see the same places whatever order they step in. Its arrays grow with the crowd and are reused: nothing is
/// allocated from step to step.
/// </summary>
internal sealed class Crowd
{
    private PathAgent[] members = new PathAgent[64];
    private int count;

    private float[] xs = [];
    private float[] zs = [];
    private float[] radii = [];
    private int[] cellXs = [];
    private int[] cellZs = [];
    private int[] order = [];
    private int[] bucketStarts = [];
    private int mask;
    private int builtCount;
    private float cellSize = 1f;
    private long builtStep = -1;

    public int Count => count;

    public void Add(PathAgent agent)
    {
        if (count == members.Length) Array.Resize(ref members, count * 2);
        agent.CrowdIndex = count;
        members[count++] = agent;
        builtStep = -1;
    }

    public void Remove(PathAgent agent)
    {
        int index = agent.CrowdIndex;
        if (index < 0 || index >= count || members[index] != agent) return;
        var last = members[--count];
        members[index] = last;
        last.CrowdIndex = index;
        members[count] = null!;
        agent.CrowdIndex = -1;
        builtStep = -1;
    }

    /// <summary>
    /// How far the agent should move to stand clear of its neighbours, as the crowd stood at the start of
    /// <paramref name="step"/>: for every neighbour nearer than the two agents' <see cref="PathAgent.SeparationRadius"/>
    /// (their mean), half the overlap away from it (the neighbour moves the other half). The part of
    /// <paramref name="velocity"/> that walks into such a neighbour is taken away.
    /// </summary>
    public Vector3 Separation(PathAgent agent, long step, ref Vector3 velocity)
    {
        if (builtStep != step) Build(step);
        int self = agent.CrowdIndex;
        float x, z, radius;
        if (self >= 0 && self < builtCount)
        {
            x = xs[self];
            z = zs[self];
            radius = radii[self];
        }
        else
        {
            var at = agent.Transform.Position;
            x = at.X;
            z = at.Z;
            radius = agent.SeparationRadius;
        }
        if (radius <= 0f || builtCount == 0) return Vector3.Zero;
        int cx = (int)MathF.Floor(x / cellSize), cz = (int)MathF.Floor(z / cellSize);
        float pushX = 0f, pushZ = 0f;
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int bucket = Bucket(cx + dx, cz + dz);
                for (int k = bucketStarts[bucket]; k < bucketStarts[bucket + 1]; k++)
                {
                    int other = order[k];
                    // A bucket may hold other cells too: those are skipped here and met where they belong.
                    if (other == self || cellXs[other] != cx + dx || cellZs[other] != cz + dz) continue;
                    float apart = (radius + radii[other]) * 0.5f;
                    float ox = x - xs[other], oz = z - zs[other];
                    float squared = ox * ox + oz * oz;
                    if (squared >= apart * apart) continue;
                    float distance = MathF.Sqrt(squared);
                    float awayX, awayZ;
                    if (distance > 1e-4f)
                    {
                        awayX = ox / distance;
                        awayZ = oz / distance;
                    }
                    else
                    {
                        // Two agents on one spot part along a line that each of them sees the other way round.
                        float turn = Math.Min(self, other) * 2.39996323f + (self < other ? 0f : MathF.PI);
                        awayX = MathF.Cos(turn);
                        awayZ = MathF.Sin(turn);
                    }
                    float overlap = apart - distance;
                    pushX += awayX * overlap * 0.5f;
                    pushZ += awayZ * overlap * 0.5f;
                    // No walking on into the neighbour: the part of the velocity towards it is taken away.
                    float into = -(velocity.X * awayX + velocity.Z * awayZ);
                    if (into > 0f)
                    {
                        velocity.X += awayX * into;
                        velocity.Z += awayZ * into;
                    }
                }
            }
        }
        return new Vector3(pushX, 0f, pushZ);
    }

    private void Build(long step)
    {
        builtStep = step;
        builtCount = count;
        if (count == 0) return;
        if (xs.Length < count) Grow(Math.Max(count, xs.Length * 2));
        float largest = 0f;
        for (int i = 0; i < count; i++)
        {
            var at = members[i].Transform.Position;
            xs[i] = at.X;
            zs[i] = at.Z;
            radii[i] = members[i].SeparationRadius;
            largest = Math.Max(largest, radii[i]);
        }
        // A cell as wide as the widest reach, so that every neighbour in reach is in the 3 x 3 cells around.
        cellSize = Math.Max(largest, 0.01f);
        Array.Clear(bucketStarts, 0, mask + 2);
        for (int i = 0; i < count; i++)
        {
            cellXs[i] = (int)MathF.Floor(xs[i] / cellSize);
            cellZs[i] = (int)MathF.Floor(zs[i] / cellSize);
            bucketStarts[Bucket(cellXs[i], cellZs[i]) + 1]++;
        }
        for (int b = 0; b <= mask; b++) bucketStarts[b + 1] += bucketStarts[b];
        // Counting sort by bucket: each bucket's start is used as its next free place, then put back.
        for (int i = 0; i < count; i++) order[bucketStarts[Bucket(cellXs[i], cellZs[i])]++] = i;
        for (int b = mask; b > 0; b--) bucketStarts[b] = bucketStarts[b - 1];
        bucketStarts[0] = 0;
    }

    private void Grow(int capacity)
    {
        xs = new float[capacity];
        zs = new float[capacity];
        radii = new float[capacity];
        cellXs = new int[capacity];
        cellZs = new int[capacity];
        order = new int[capacity];
        // Twice as many buckets as agents keeps the buckets short.
        int buckets = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(capacity * 2));
        bucketStarts = new int[buckets + 1];
        mask = buckets - 1;
    }

    private int Bucket(int cellX, int cellZ) => (int)(((uint)cellX * 73856093u) ^ ((uint)cellZ * 19349663u)) & mask;
}
