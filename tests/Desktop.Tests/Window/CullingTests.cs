using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// What goes into each pass: the camera's pass holds what its frustum holds, the sun's pass what the shadow map's box
/// holds, and renderers of one mesh and material share one instanced draw. The scene renderer plans a frame on a
/// scene built here (a camera at the origin looking along +Z, the sun straight above), in a real window's GL context.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CullingTests
{
    private static readonly Mesh Cube = MeshBuilder.Box(Vector3.One);
    private static readonly Material Grey = new("grey", new Color(0.5f, 0.5f, 0.5f));
    private static readonly Material Red = new("red", new Color(1f, 0f, 0f));

    [WindowFact]
    public void Passes_HoldWhatTheirFrustumsHold()
    {
        var inView = new Vector3(0f, 0f, 10f);
        var behind = new Vector3(0f, 0f, -10f);
        var farAhead = new Vector3(0f, 0f, 300f);
        var aside = new Vector3(200f, 0f, 10f);
        using var frame = new PlannedFrame(scene =>
        {
            foreach (var at in new[] { inView, behind, farAhead, aside }) Box(scene, at, Grey);
        });

        Assert.Equal([inView, farAhead], frame.Positions(frame.Renderer.MainPass));
        Assert.Equal([inView, behind], frame.Positions(frame.Renderer.ShadowPass));
        Assert.Equal(2, frame.Renderer.Counts.Culled);
    }

    [WindowFact]
    public void RenderersOfOneMeshAndMaterial_AreDrawnAsOneInstancedBatch_AndCastAsOneWhateverTheirMaterial()
    {
        using var frame = new PlannedFrame(scene =>
        {
            for (int i = 0; i < 40; i++) Box(scene, new Vector3(i % 8 - 4f, i / 8, 12f), Grey);
            Box(scene, new Vector3(0f, -2f, 8f), Red);
        });

        var main = frame.Renderer.MainPass.Draws.ToArray();
        Assert.Equal([40, 1], Array.ConvertAll(main, draw => draw.InstanceCount));
        Assert.Equal([Grey, Red], Array.ConvertAll(main, draw => draw.Material));
        var cast = Assert.Single(frame.Renderer.ShadowPass.Draws.ToArray());
        Assert.Equal(41, cast.InstanceCount);
    }

    private static void Box(Scene scene, Vector3 at, Material material)
    {
        var box = scene.Create("Box");
        box.Transform.Position = at;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.SharedMesh = Cube;
        renderer.SharedMaterial = material;
    }

    /// <summary>A window on a scene with a camera and a sun, and a scene renderer of the test's own that has planned one frame of it.</summary>
    private sealed class PlannedFrame : IDisposable
    {
        private readonly WindowedGame game;
        private readonly TextureCache textures = new();

        public PlannedFrame(Action<Scene> build)
        {
            game = new WindowedGame(scene =>
            {
                var camera = scene.Create("MainCamera");
                camera.Tag = EngineCamera.MainCameraTag;
                camera.AddComponent<EngineCamera>();
                var sun = scene.Create("Sun");
                sun.AddComponent<Light>();
                sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
                build(scene);
            });
            game.RunFrames(1);
            Renderer = new SceneRenderer(textures, shadowsEnabled: true);
            var scene = game.Game.Runtime.ActiveScene;
            var view = new SceneView();
            view.Collect(scene);
            Renderer.Plan(view, EngineCamera.Main(scene)!, 1280, 720);
        }

        public SceneRenderer Renderer { get; }

        /// <summary>Where the instances of a pass's draws stand, in draw order (geometry already in world space left out).</summary>
        public Vector3[] Positions(RenderPass pass)
        {
            var positions = new List<Vector3>();
            foreach (var draw in pass.Draws)
            {
                if (draw.FirstInstance == RenderPass.WorldSpace) continue;
                for (int i = 0; i < draw.InstanceCount; i++) positions.Add(pass.Instances[draw.FirstInstance + i].Translation);
            }
            return [.. positions];
        }

        public void Dispose()
        {
            Renderer.Dispose();
            textures.Dispose();
            game.Dispose();
        }
    }
}
