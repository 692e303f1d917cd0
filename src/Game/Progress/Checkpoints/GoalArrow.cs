using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>
/// The low-poly arrow of the goal pointers, pointing along +z and about 1.3 m long: a thick shaft and a flat wedge of
/// a head, broad enough to read as an arrow from the chase camera above and behind.
/// </summary>
public static class GoalArrow
{
    public static Mesh Mesh(Color shaft, Color head)
    {
        var builder = new FlatMeshBuilder();
        builder.Box(Matrix4x4.CreateScale(0.34f, 0.22f, 0.75f) * Matrix4x4.CreateTranslation(0f, 0f, -0.3f), shaft);
        // A gable laid on its side: the ridge becomes the tip, the gable ends the head's top and bottom faces, and
        // the open eaves face back into the shaft.
        var flat = Matrix4x4.CreateScale(0.95f, 0.6f, 0.22f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);
        builder.Roof(flat * Matrix4x4.CreateTranslation(0f, 0f, 0.05f), head);
        return builder.Build("goal arrow");
    }
}
