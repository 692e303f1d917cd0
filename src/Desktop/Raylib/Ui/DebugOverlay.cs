using System.Numerics;
using System.Text.Unicode;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Hosting;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>
/// The F3 panel: frames per second, frame time, each stage of the frame, draw calls, objects and bodies. Its lines
/// are formatted into one reused byte buffer, so showing it allocates nothing.
/// </summary>
internal sealed unsafe class DebugOverlay(GameFont font)
{
    private const float Size = 18f;
    private static readonly FrameStage[] Stages = Enum.GetValues<FrameStage>();
    private static readonly string[] StageNames = Array.ConvertAll(Stages, stage => stage.ToString().ToLowerInvariant());
    private static readonly RlColor Panel = new(0, 0, 0, 170);
    private static readonly RlColor Ink = new(235, 240, 235, 255);

    private readonly byte[] line = new byte[128];

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>The scene's batches and culling of the frame being drawn, set by the renderer before <see cref="Draw"/>.</summary>
    public RenderCounts SceneCounts { get; set; }

    public void Draw(FrameStats stats, int fps, float frameSeconds, int drawCalls, int objects, int bodies, bool shadows)
    {
        if (!Visible) return;
        int lines = 5 + Stages.Length;
        DrawRectangle(8, 8, 270, (int)(lines * (Size + 4f) + 12f), Panel);
        float y = 14f;
        Utf8.TryWrite(Room, $"FPS {fps}   frame {frameSeconds * 1000f:0.0} ms", out int written);
        Write(ref y, written);
        Utf8.TryWrite(Room, $"draw calls {drawCalls}   shadows {(shadows ? "on" : "off")}", out written);
        Write(ref y, written);
        Utf8.TryWrite(Room, $"instanced {SceneCounts.InstancedBatches}   culled {SceneCounts.Culled}", out written);
        Write(ref y, written);
        Utf8.TryWrite(Room, $"objects {objects}   bodies {bodies}", out written);
        Write(ref y, written);
        Utf8.TryWrite(Room, $"physics steps {stats.PhysicsSteps}   work {stats.TotalMilliseconds:0.00} ms", out written);
        Write(ref y, written);
        for (int i = 0; i < Stages.Length; i++)
        {
            Utf8.TryWrite(Room, $"  {StageNames[i],-12}{stats[Stages[i]],7:0.00} ms", out written);
            Write(ref y, written);
        }
    }

    /// <summary>The buffer less the byte kept for the terminating zero; a line too long is cut.</summary>
    private Span<byte> Room => line.AsSpan(0, line.Length - 1);

    private void Write(ref float y, int written)
    {
        line[written] = 0;
        fixed (byte* bytes = line) DrawTextEx(font.Font, (sbyte*)bytes, new Vector2(16f, y), Size, 0.5f, Ink);
        y += Size + 4f;
    }
}
