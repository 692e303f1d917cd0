using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>The low-poly arrow of the goal pointers: a shaft and a head pointing along +z, about 1.3 m long.</summary>
public static class GoalArrow
{
    public static Mesh Mesh(Color shaft, Color head)
    {
        var builder = new FlatMeshBuilder();
        builder.Box(Matrix4x4.CreateScale(0.28f, 0.16f, 0.75f) * Matrix4x4.CreateTranslation(0f, 0f, -0.3f), shaft);
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        builder.Cone(Matrix4x4.CreateScale(0.75f, 0.6f, 0.3f) * along * Matrix4x4.CreateTranslation(0f, 0f, 0.05f), 4, head);
        return builder.Build("goal arrow");
    }
}
