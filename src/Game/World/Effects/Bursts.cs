using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.World.Effects;

/// <summary>Effects made of small glowing cubes that a <see cref="BurstEffect"/> throws apart: sparks, dust, blood.</summary>
public static class Bursts
{
    private static readonly Mesh Spark = PropShape.Build("spark", b => b.Box(Matrix4x4.Identity, Color.White));

    /// <summary>An inactive burst of <paramref name="count"/> glowing cubes.</summary>
    public static SceneObject Make(SceneObject parent, string name, Color colour, int count, float size, float speed)
    {
        var burst = parent.CreateChild(name);
        burst.SetActive(false);
        var material = new Material(name, colour) { Emission = colour, Unlit = true };
        for (int p = 0; p < count; p++)
        {
            var piece = burst.CreateChild("Piece");
            piece.Transform.LocalScale = new Vector3(size);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.SharedMesh = Spark;
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
        }
        burst.AddComponent<BurstEffect>().speed = speed;
        return burst;
    }
}
