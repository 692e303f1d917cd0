using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>
/// The marker that hangs over a goal: a five-pointed star standing in the x-y plane, facing along z, so that it
/// spins like a pinwheel about its z axis in front of the driver. Both faces are drawn; the rim has its own colour.
/// </summary>
public static class GoalStar
{
    private const int Points = 5;
    private const float Outer = 1f;
    private const float Inner = 0.45f;
    private const float Depth = 0.12f;

    public static Mesh Mesh(Color face, Color rim)
    {
        var builder = new FlatMeshBuilder();
        var front = new Vector3(0f, 0f, Depth);
        var back = new Vector3(0f, 0f, -Depth);
        for (int i = 0; i < Points * 2; i++)
        {
            var a = Corner(i);
            var b = Corner(i + 1);
            builder.Triangle(front, a + front, b + front, face);
            builder.Triangle(front, b + front, a + front, face);
            builder.Triangle(back, a + back, b + back, face);
            builder.Triangle(back, b + back, a + back, face);
            builder.Quad(a + front, b + front, b + back, a + back, rim);
            builder.Quad(a + front, a + back, b + back, b + front, rim);
        }
        return builder.Build("goal star");
    }

    private static Vector3 Corner(int index)
    {
        float angle = MathF.PI * index / Points;
        float radius = index % 2 == 0 ? Outer : Inner;
        return new Vector3(MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, 0f);
    }
}
