using System.Numerics;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>The light of one frame, gathered from the scene's lights and render settings.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 CameraPosition;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public int PointCount;
    public Vector4[] PointPositions;
    public Vector3[] PointColors;
}
