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

    /// <summary>Each local light's position and range.</summary>
    public Vector4[] PointPositions;
    public Vector3[] PointColors;

    /// <summary>Each local light's beam direction and the cosine of its cone's half angle; no beam (a lamp) is <see cref="NoCone"/>.</summary>
    public Vector4[] PointCones;

    public const float NoCone = -2f;
}
