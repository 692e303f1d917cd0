using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The scene's two shaders, the lit one and the sun's depth-only one, with their uniform locations looked up once.
/// A pass binds a shader with <see cref="BeginLit"/> or <see cref="BeginDepth"/>, sets surfaces while it draws, and
/// ends with <see cref="End"/>. The surface's texture is on unit 0, the shadow map on unit 1.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const int SurfaceUnit = 0;
    private const int ShadowUnit = 1;

    /// <summary>How far off the surface the map is read, in texels: enough for the filter's reach on a slope.</summary>
    private const float NormalOffsetTexels = 1.5f;

    /// <summary>What is left of the depth bias once the normal offset does its work.</summary>
    private const float BiasMetres = 0.04f;

    private readonly int litViewProjection;
    private readonly int depthViewProjection;
    private readonly int surfaceTexture;
    private readonly int shadowMap;
    private readonly int baseColor;
    private readonly int emission;
    private readonly int unlit;
    private readonly int uvTransform;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientSky;
    private readonly int ambientGround;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int pointCount;
    private readonly int pointPositions;
    private readonly int pointColors;
    private readonly int pointCones;
    private readonly int shadowsOn;
    private readonly int shadowTexel;
    private readonly int shadowBias;
    private readonly int shadowNormalOffset;
    private readonly int lightViewProjection;
    private readonly Vector4[] pointPositionValues = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColorValues = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector4[] pointConeValues = new Vector4[LitShaderSource.MaxPointLights];
    private readonly int vertexColor;
    private uint shadowTexture;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        DepthShader = LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        if (!IsShaderValid(Shader) || !IsShaderValid(DepthShader)) throw new InvalidOperationException("The scene shaders did not compile.");
        litViewProjection = Location("mvp");
        depthViewProjection = GetShaderLocation(DepthShader, "mvp");
        surfaceTexture = Location("texture0");
        shadowMap = Location("shadowMap");
        baseColor = Location("baseColor");
        emission = Location("emission");
        unlit = Location("unlit");
        uvTransform = Location("uvTransform");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        cameraPosition = Location("cameraPosition");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        pointCount = Location("pointCount");
        pointPositions = Location("pointPositions");
        pointColors = Location("pointColors");
        pointCones = Location("pointCones");
        shadowsOn = Location("shadowsOn");
        shadowTexel = Location("shadowTexel");
        shadowBias = Location("shadowBias");
        shadowNormalOffset = Location("shadowNormalOffset");
        lightViewProjection = Location("lightViewProjection");
        vertexColor = Shader.Locs[(int)ShaderLocationIndex.VertexColor];
    }

    public Shader Shader { get; }

    public Shader DepthShader { get; }

    public void SetFrame(in FrameLighting lighting)
    {
        Rlgl.EnableShader(Shader.Id);
        SetVector(sunDirection, lighting.SunDirection);
        SetVector(sunColor, lighting.SunColor);
        SetVector(ambientSky, lighting.AmbientSky);
        SetVector(ambientGround, lighting.AmbientGround);
        SetVector(cameraPosition, lighting.CameraPosition);
        SetVector(fogColor, lighting.FogColor);
        SetVector(fogRange, lighting.FogRange);
        int count = Math.Min(lighting.PointCount, LitShaderSource.MaxPointLights);
        SetInt(pointCount, count);
        if (count > 0)
        {
            lighting.PointPositions.AsSpan(0, count).CopyTo(pointPositionValues);
            lighting.PointColors.AsSpan(0, count).CopyTo(pointColorValues);
            lighting.PointCones.AsSpan(0, count).CopyTo(pointConeValues);
            fixed (Vector4* p = pointPositionValues) Rlgl.SetUniform(pointPositions, p, (int)ShaderUniformDataType.Vec4, count);
            fixed (Vector3* c = pointColorValues) Rlgl.SetUniform(pointColors, c, (int)ShaderUniformDataType.Vec3, count);
            fixed (Vector4* k = pointConeValues) Rlgl.SetUniform(pointCones, k, (int)ShaderUniformDataType.Vec4, count);
        }
    }

    /// <summary>
    /// Turns the sun's shadow on with its depth map and matrix, or off. <paramref name="texelMetres"/> is the side of
    /// one texel on the ground and <paramref name="depthMetres"/> the depth the map spans, so that the offsets are
    /// set in metres.
    /// </summary>
    public void SetShadows(Texture2D? depth, Matrix4x4 worldToLight, int mapSize, float texelMetres, float depthMetres)
    {
        Rlgl.EnableShader(Shader.Id);
        shadowTexture = depth?.Id ?? 0;
        SetInt(shadowsOn, depth is null ? 0 : 1);
        SetValue(shadowTexel, 1f / mapSize, ShaderUniformDataType.Float);
        SetValue(shadowNormalOffset, texelMetres * NormalOffsetTexels, ShaderUniformDataType.Float);
        SetValue(shadowBias, BiasMetres / Math.Max(depthMetres, 0.001f), ShaderUniformDataType.Float);
        Rlgl.SetUniformMatrix(lightViewProjection, ViewMath.ToRaylib(worldToLight));
    }

    /// <summary>Binds the lit shader for a pass seen through <paramref name="viewProjection"/>, with the shadow map on its unit.</summary>
    public void BeginLit(in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(litViewProjection, ViewMath.ToRaylib(viewProjection));
        SetInt(surfaceTexture, SurfaceUnit);
        SetInt(shadowMap, ShadowUnit);
        Rlgl.ActiveTextureSlot(ShadowUnit);
        Rlgl.EnableTexture(shadowTexture);
        Rlgl.ActiveTextureSlot(SurfaceUnit);
        SetWhiteVertexColor();
    }

    /// <summary>Binds the depth shader for the sun's pass.</summary>
    public void BeginDepth(in Matrix4x4 worldToLight)
    {
        Rlgl.EnableShader(DepthShader.Id);
        Rlgl.SetUniformMatrix(depthViewProjection, ViewMath.ToRaylib(worldToLight));
    }

    /// <summary>The look of the surfaces drawn next in a lit pass.</summary>
    public void SetSurface(uint texture, Vector4 color, Vector3 glow, bool isUnlit, Vector2 uvScale, Vector2 uvOffset)
    {
        Rlgl.EnableTexture(texture);
        SetVector(baseColor, color);
        SetVector(emission, glow);
        SetInt(unlit, isUnlit ? 1 : 0);
        SetVector(uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y));
    }

    /// <summary>Unbinds the pass's textures and shader, so raylib's own drawing finds the state it expects.</summary>
    public static void End()
    {
        Rlgl.ActiveTextureSlot(ShadowUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(SurfaceUnit);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        UnloadShader(Shader);
        UnloadShader(DepthShader);
    }

    /// <summary>Meshes without colours of their own read the vertex colour attribute's current value: white.</summary>
    private void SetWhiteVertexColor()
    {
        var white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(vertexColor, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    /// <summary>
    /// Returns -1 for a name the compiled shader lacks or has optimised away, and writes to that
    /// location do nothing, so a misspelt name raises no error.
    /// </summary>
    private int Location(string name) => GetShaderLocation(Shader, name);

    private static void SetInt(int location, int value) => SetValue(location, value, ShaderUniformDataType.Int);

    private static void SetVector(int location, Vector2 value) => SetValue(location, value, ShaderUniformDataType.Vec2);

    private static void SetVector(int location, Vector3 value) => SetValue(location, value, ShaderUniformDataType.Vec3);

    private static void SetVector(int location, Vector4 value) => SetValue(location, value, ShaderUniformDataType.Vec4);

    private static void SetValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Rlgl.SetUniform(location, &value, (int)type, 1);
}
