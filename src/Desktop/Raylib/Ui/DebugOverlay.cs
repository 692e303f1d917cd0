using System.Numerics;
using System.Text;
using System.Text.Unicode;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>
/// The F3 panel: frames per second, frame time, draw calls, objects and bodies, the physics steps of the frame and
/// whether the game runs slowly, then each stage of the frame; beside them each stage of the physics, summed over the
/// frame's steps. Numbers are formatted into one reused byte buffer and the stage names are encoded once, so showing
/// it allocates nothing.
/// </summary>
internal sealed unsafe class DebugOverlay(GameFont font)
{
    private const float Size = 18f;
    private const float Spacing = 0.5f;
    private const float LineHeight = Size + 4f;
    private const float Margin = 16f;
    private const float Indent = 10f;
    private const float ColumnWidth = 300f;
    private const float ValueRight = ColumnWidth - 24f;
    private static readonly FrameStage[] Stages = Enum.GetValues<FrameStage>();
    private static readonly byte[][] StageLabels = Array.ConvertAll(Stages, stage => Label(stage.ToString()));
    private static readonly PhysicsStage[] PhysicsStages = Enum.GetValues<PhysicsStage>();
    private static readonly byte[][] PhysicsStageLabels = Array.ConvertAll(PhysicsStages, stage => Label(stage.ToString()));
    private static readonly int Rows = Math.Max(7 + Stages.Length, 1 + PhysicsStages.Length);
    private static readonly RlColor Panel = new(0, 0, 0, 170);
    private static readonly RlColor Ink = new(235, 240, 235, 255);
    private static readonly RlColor Warning = new(255, 190, 60, 255);

    private readonly byte[] line = new byte[128];

    public bool Visible { get; set; }

    /// <summary>The scene's batches and culling of the frame being drawn, set by the renderer before <see cref="Draw"/>.</summary>
    public RenderCounts SceneCounts { get; set; }

    public void Toggle() => Visible = !Visible;

    public void Draw(FrameStats stats, GameClock clock, int fps, int drawCalls, int objects, int bodies, bool shadows)
    {
        if (!Visible) return;
        DrawRectangle(8, 8, (int)(2f * ColumnWidth + Margin), (int)(Rows * LineHeight + 12f), Panel);

        var at = new Vector2(Margin, 14f);
        Utf8.TryWrite(Room, $"FPS {fps}   frame {stats.RealFrameMilliseconds:0.0} ms", out int written);
        Line(ref at, written, Ink);
        Utf8.TryWrite(Room, $"draw calls {drawCalls}   shadows {(shadows ? "on" : "off")}", out written);
        Line(ref at, written, Ink);
        Utf8.TryWrite(Room, $"instanced {SceneCounts.InstancedBatches}   culled {SceneCounts.Culled}", out written);
        Line(ref at, written, Ink);
        Utf8.TryWrite(Room, $"objects {objects}   bodies {bodies}", out written);
        Line(ref at, written, Ink);
        Utf8.TryWrite(Room, $"physics steps {stats.PhysicsSteps} (at most {clock.MaxPhysicsStepsPerFrame})", out written);
        Line(ref at, written, Ink);
        if (clock.RunningSlowly)
        {
            Utf8.TryWrite(Room, $"running slowly: long frames are cut", out written);
            Line(ref at, written, Warning);
        }
        else
        {
            at.Y += LineHeight;
        }
        Utf8.TryWrite(Room, $"frame stages", out written);
        Row(ref at, written, stats.TotalMilliseconds);
        for (int i = 0; i < Stages.Length; i++) Row(ref at, StageLabels[i], stats[Stages[i]]);

        at = new Vector2(Margin + ColumnWidth, 14f);
        double physicsTotal = 0;
        for (int i = 0; i < PhysicsStages.Length; i++) physicsTotal += stats[PhysicsStages[i]];
        Utf8.TryWrite(Room, $"physics stages, all steps", out written);
        Row(ref at, written, physicsTotal);
        for (int i = 0; i < PhysicsStages.Length; i++) Row(ref at, PhysicsStageLabels[i], stats[PhysicsStages[i]]);
    }

    /// <summary>"EndOfFrame" as the zero-terminated bytes of "end of frame".</summary>
    private static byte[] Label(string name)
    {
        var words = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) words.Append(' ');
            words.Append(char.ToLowerInvariant(name[i]));
        }
        return Encoding.UTF8.GetBytes(words.Append('\0').ToString());
    }

    /// <summary>The buffer less the byte kept for the terminating zero; a line too long is cut.</summary>
    private Span<byte> Room => line.AsSpan(0, line.Length - 1);

    private void Line(ref Vector2 at, int written, RlColor color)
    {
        line[written] = 0;
        fixed (byte* bytes = line) DrawTextEx(font.Font, (sbyte*)bytes, at, Size, Spacing, color);
        at.Y += LineHeight;
    }

    /// <summary>A stage's name and, right-aligned in its column, its milliseconds.</summary>
    private void Row(ref Vector2 at, byte[] label, double milliseconds)
    {
        fixed (byte* bytes = label) DrawTextEx(font.Font, (sbyte*)bytes, at + new Vector2(Indent, 0f), Size, Spacing, Ink);
        Milliseconds(at, milliseconds);
        at.Y += LineHeight;
    }

    /// <summary>A heading already in the buffer, with its total right-aligned.</summary>
    private void Row(ref Vector2 at, int written, double milliseconds)
    {
        line[written] = 0;
        fixed (byte* bytes = line) DrawTextEx(font.Font, (sbyte*)bytes, at, Size, Spacing, Ink);
        Milliseconds(at, milliseconds);
        at.Y += LineHeight;
    }

    private void Milliseconds(Vector2 at, double milliseconds)
    {
        Utf8.TryWrite(Room, $"{milliseconds:0.00} ms", out int written);
        line[written] = 0;
        fixed (byte* bytes = line)
        {
            float width = MeasureTextEx(font.Font, (sbyte*)bytes, Size, Spacing).X;
            DrawTextEx(font.Font, (sbyte*)bytes, new Vector2(at.X + ValueRight - width, at.Y), Size, Spacing, Ink);
        }
    }
}
