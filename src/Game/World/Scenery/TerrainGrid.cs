using System.Numerics;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>Land heights on a square grid: the corner at (<see cref="Min"/>) and cells of <see cref="CellSize"/> metres.</summary>
public sealed record TerrainGrid(Vector2 Min, float CellSize, int CellsX, int CellsZ, float[] Heights)
{
    public Vector3 Corner(int x, int z) => new(Min.X + x * CellSize, Heights[z * (CellsX + 1) + x], Min.Y + z * CellSize);
}
