/*
 * Drives the denting component with hand-made knocks on small meshes and reads back the vertices.
 * `Panel.Start` sets up a body with one skin mesh, either a `Row` of points whose distances are
 * easy to reckon or a `Grid` of tiles; a test then calls `RecordImpact` and lets the game run,
 * since knocks are only summed when recorded and turn into a dent in a later frame. The figures
 * behind the expectations are a threshold speed of 5, a reach of 0.7 and a deepest dent of 0.16.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Dents;

namespace DeadlineDrive.Game.Tests.Vehicle.Dents;

public sealed class DeformationTests
{
    private static readonly ContactPoint[] AtOrigin = [new(Vector3.Zero, Vector3.UnitY, 0f)];

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(5.01f, 1)]
    public void KnockAtExactlyTheThreshold_RecordsNothing_AndAHairAboveRecordsOne(float speed, int recorded)
    {
        var panel = Panel.Start(Row(0.3f));
        panel.Dents.RecordImpact(new Vector3(0f, 0f, speed), AtOrigin);
        // Fast enough, but without a contact point there is no place to dent, so this knock must
        // not count in either case.
        panel.Dents.RecordImpact(new Vector3(0f, 0f, 9f), []);

        Assert.Equal(recorded, panel.Dents.sumImpacts);
    }

    [Fact]
    public void Dent_MovesVerticesInsideTheRadiusToExactlyTheLimit_LeavesTheRimAtRest_AndTheRestUntouched()
    {
        // The three points lie just inside, exactly on and just outside the reach of 0.7 around
        // the origin.
        var panel = Panel.Start(Row(0.69f, 0.7f, 0.71f));
        panel.Dents.RecordImpact(new Vector3(0f, 6f, 0f), AtOrigin);
        // Long enough for the summed knock to be worked off, as the wait between dents is shorter
        // than 0.3 s.
        panel.Game.RunSeconds(0.3f);

        var at = panel.Mesh.VertexSpan;
        Assert.Equal(1, panel.Dents.DentCount);
        Assert.Equal(0.16f, Vector3.Distance(at[0], new Vector3(0.69f, 0f, 0f)), 5);
        Assert.True(at[0].Y > 0f, "the dent follows the knock's velocity");
        // Compared exactly, without tolerance: a vertex on the rim must not move at all.
        Assert.Equal(new Vector3(0.7f, 0f, 0f), at[1]);
        Assert.Equal(new Vector3(0.71f, 0f, 0f), at[2]);
        Assert.Equal(0, panel.Dents.sumImpacts);
    }

    [Fact]
    public void PanelOutOfReach_KeepsItsMeshNormalsBoundsAndCollider()
    {
        var panel = Panel.Start(Row(2f, 2.5f, 3f));
        int version = panel.Mesh.Version;
        var bounds = panel.Mesh.Bounds;
        panel.Dents.RecordImpact(new Vector3(0f, 6f, 0f), AtOrigin);
        panel.Game.RunSeconds(0.3f);

        Assert.Equal(1, panel.Dents.DentCount);
        // An unchanged version shows that the mesh was not written again, not even with the same
        // vertices.
        Assert.Equal(version, panel.Mesh.Version);
        Assert.Equal(bounds, panel.Mesh.Bounds);
    }

    /// <summary>
    /// Each knock alone is above the threshold of 5, so both are recorded, but what counts then is
    /// their mean. In the first case it is zero. In the second it is (8 - 6, 1, 1) / 2 = (1, 0.5,
    /// 0.5), whose squared length is 1 + 0.25 + 0.25 = 1.5, and exactly 1.5 is still too weak.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -10f, 0f)]
    [InlineData(8f, 1f, 1f, -6f, 0f, 0f)]
    public void MeanKnockTooWeak_EqualAndOpposite_OrOfSquaredSpeedExactlyOnePointFive_DentsNothingButClearsTheRecord(float ax, float ay, float az, float bx, float by, float bz)
    {
        var panel = Panel.Start(Row(0.1f, 0.3f, 0.5f));
        int version = panel.Mesh.Version;
        panel.Dents.RecordImpact(new Vector3(ax, ay, az), AtOrigin);
        panel.Dents.RecordImpact(new Vector3(bx, by, bz), AtOrigin);
        Assert.Equal(2, panel.Dents.sumImpacts);
        panel.Game.RunSeconds(0.3f);

        Assert.Equal(0, panel.Dents.DentCount);
        Assert.Equal(version, panel.Mesh.Version);
        Assert.Equal(0, panel.Dents.sumImpacts);
        // The sums must be emptied along with the count, or the discarded knocks would leak into
        // the mean of the next dent.
        Assert.Equal(Vector3.Zero, panel.Dents.sumPosImpacts);
        Assert.Equal(Vector3.Zero, panel.Dents.sumVelocityImpacts);
        Assert.InRange(panel.Dents.nextTimeDeform, 0.2f, 0.3f);
    }

    [Fact]
    public void KnocksWithinOneInterval_MakeOneDent_AtTheirMeanPoint_AndTheNextWaitsForTheInterval()
    {
        // The ends are 0.95 from the origin but only 0.55 from the nearer knock at 0.4 or -0.4.
        // Had each knock made its own dent, the ends would have moved; staying put proves that the
        // mean point was used.
        var panel = Panel.Start(Row(0.95f, -0.95f, 0f));
        panel.Dents.RecordImpact(new Vector3(0f, 8f, 0f), [new(new Vector3(0.4f, 0f, 0f), Vector3.UnitY, 0f)]);
        panel.Dents.RecordImpact(new Vector3(0f, 8f, 0f), [new(new Vector3(-0.4f, 0f, 0f), Vector3.UnitY, 0f)]);
        panel.Game.RunSeconds(0.25f);

        Assert.Equal(1, panel.Dents.DentCount);
        var at = panel.Mesh.VertexSpan;
        // The mean point is the origin: both ends are 0.95 away, outside the radius; the middle moved.
        Assert.Equal(new Vector3(0.95f, 0f, 0f), at[0]);
        Assert.Equal(new Vector3(-0.95f, 0f, 0f), at[1]);
        Assert.Equal(0.16f, at[2].Length(), 5);

        float last = panel.Dents.nextTimeDeform;
        panel.Dents.RecordImpact(new Vector3(0f, -8f, 0f), AtOrigin);
        panel.Game.RunFrames(1);
        // One frame later the knock is still waiting in the record, because the interval since the
        // last dent has not run out.
        Assert.Equal(1, panel.Dents.sumImpacts);
        panel.Game.RunSeconds(0.3f);
        Assert.Equal(2, panel.Dents.DentCount);
        Assert.True(panel.Dents.nextTimeDeform > last);
        Assert.True(panel.Mesh.VertexSpan[2].Y < 0f, "a later knock turns the dent toward its own push");
        // The second push leaves the vertex at 0.16 from rest again, so dents do not add up beyond
        // the limit.
        Assert.Equal(0.16f, panel.Mesh.VertexSpan[2].Length(), 5);
    }

    [Fact]
    public void AnyNumberOfKnocks_LeaveEveryVertexWithinTheLimitOfItsRest_WithNormalsOfUnitLength()
    {
        var grid = Grid(1.2f, 12);
        var panel = Panel.Start(grid);
        // A copy taken before the first knock, as the span shows the mesh's current vertices and
        // would move along with them.
        var rest = panel.Mesh.VertexSpan.ToArray();
        // The fixed seed repeats the same knocks on each run, so a failing vertex can be found
        // again.
        var random = new Random(7);
        for (int hit = 0; hit < 60; hit++)
        {
            var point = new Vector3(Next(random) * 1.4f, Next(random) * 0.3f, Next(random) * 1.4f);
            var velocity = new Vector3(Next(random), Next(random), Next(random)) * 40f;
            panel.Dents.RecordImpact(velocity, [new(point, Vector3.UnitY, 0f)]);
            // Running past the interval after each knock gives it a dent of its own instead of
            // merging it with the next.
            panel.Game.RunSeconds(0.3f);
        }

        // Fewer than 60 is fine, as a random velocity can fall below the threshold; the bound only
        // makes sure that the checks below look at a mesh that was hit often.
        Assert.True(panel.Dents.DentCount > 30);
        var at = panel.Mesh.VertexSpan;
        for (int i = 0; i < at.Length; i++) Assert.True(Vector3.Distance(at[i], rest[i]) <= 0.16f + 1e-5f, $"vertex {i} is {Vector3.Distance(at[i], rest[i])} from rest");
        foreach (var normal in panel.Mesh.NormalSpan) Assert.Equal(1f, normal.Length(), 4);
    }

    /// <summary>
    /// Spreads the generator's 0 to 1 over -1 to 1, the upper end excluded.
    /// </summary>
    private static float Next(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>Points on the x axis, with a triangle over each consecutive three.</summary>
    private static Mesh Row(params float[] xs)
    {
        var vertices = new Vector3[xs.Length];
        for (int i = 0; i < xs.Length; i++) vertices[i] = new Vector3(xs[i], 0f, 0f);
        var mesh = new Mesh("row");
        // Three or more points give the triangle 0, 1, 2 and fewer give none, so a single vertex
        // can be tested alone.
        mesh.Set(vertices, xs.Length >= 3 ? [0, 1, 2] : []);
        return mesh;
    }

    /// <summary>A slab of flat-shaded tiles, as a vehicle's panels are built.</summary>
    private static Mesh Grid(float half, int cells)
    {
        var tiles = new FlatMeshBuilder();
        float cell = half * 2f / cells;
        for (int x = 0; x < cells; x++)
        {
            for (int z = 0; z < cells; z++)
            {
                // Scaling comes first, then the move, so the offset is not scaled. With a half of
                // 1.2 and 12 cells a tile is 0.2 wide and the centres run from -1.1 to 1.1, which
                // centres the slab on the origin.
                tiles.Box(Matrix4x4.CreateScale(cell, 0.1f, cell) * Matrix4x4.CreateTranslation(-half + cell * (x + 0.5f), 0f, -half + cell * (z + 0.5f)), Color.White);
            }
        }
        return tiles.Build("grid");
    }

    /// <summary>
    /// Holds a running game together with its denting component; the private setters leave `Start`
    /// as the way to get one that is ready for knocks.
    /// </summary>
    private sealed class Panel
    {
        public TestGame Game { get; private init; } = null!;

        public DeformationMeshesPack Dents { get; private init; } = null!;

        /// <summary>
        /// Read through the renderer that the component was given, so the tests see the mesh it
        /// works on.
        /// </summary>
        public Mesh Mesh => Dents.meshFilters[0].Mesh!;

        public static Panel Start(Mesh mesh)
        {
            DeformationMeshesPack dents = null!;
            var game = TestGame.Start(scene =>
            {
                var body = scene.Create("Body");
                body.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
                var rigid = body.AddComponent<RigidBody>();
                // Contact points are given around the origin, and a falling body would carry the
                // skin away from them and change the distances.
                rigid.UseGravity = false;
                var skin = body.CreateChild("Skin");
                var renderer = skin.AddComponent<MeshRenderer>();
                renderer.SharedMesh = mesh;
                var collider = skin.AddComponent<MeshCollider>();
                collider.IsBodyPanel = true;
                // Renderer and collider are given the same mesh.
                collider.Mesh = renderer.Mesh;
                dents = body.AddComponent<DeformationMeshesPack>();
                dents.meshFilters.Add(renderer);
                dents.colliders.Add(collider);
            });
            // One frame runs before the panel is handed out, so knocks reach a component that is
            // already part of a running game.
            game.RunFrame();
            return new Panel { Game = game, Dents = dents };
        }
    }
}
