using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Vehicle.Models;

/// <summary>A wheel centred on its hub with the axle along x: tyre, rim and a cross of spokes that shows it turning.</summary>
internal static class VehicleWheelMesh
{
    private static readonly Color Tyre = Color.FromHex(0x1B1B1D);
    private static readonly Color Rim = Color.FromHex(0xB8BEC6);
    private static readonly Color Hub = Color.FromHex(0x6B7078);

    public static Mesh Build(VehicleLook look)
    {
        var kit = new SolidKit(new FlatMeshBuilder());
        float r = look.WheelRadius, w = look.WheelWidth;
        kit.CylinderX(Vector3.Zero, r, w, 14, Tyre);
        kit.CylinderX(Vector3.Zero, r * 0.6f, w + 0.02f, 10, Rim);
        kit.CylinderX(Vector3.Zero, r * 0.18f, w + 0.05f, 6, Hub);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (w / 2f + 0.015f);
            kit.Box(new Vector3(x, 0f, 0f), new Vector3(0.02f, r * 1.05f, r * 0.14f), Hub);
            kit.Box(new Vector3(x, 0f, 0f), new Vector3(0.02f, r * 0.14f, r * 1.05f), Hub);
        }
        return kit.Builder.Build("wheel");
    }
}
