/*
 * Compiles the colour and depth programs, looks up the colour program's uniforms once, and then
 * passes values to them through small typed setters. SetFrame and SetShadows write what a whole
 * view shares, while SetSurface writes what differs from one surface to the next. Uniforms and
 * material maps keep their last values, so these calls must come before the draws that depend on
 * them. Construction, the setters and Dispose all need the window's graphics context to be open.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>The scene's shader, its uniform locations, and the raylib materials that draw with it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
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
    private readonly int shadowsOn;
    private readonly int shadowTexel;
    private readonly int lightViewProjection;
    /// <summary>
    /// Reused upload buffers of the shader's array size. Entries past the current count may be left
    /// from an earlier frame, but the shader loops only up to pointCount.
    /// </summary>
    private readonly Vector4[] pointPositionValues = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColorValues = new Vector3[LitShaderSource.MaxPointLights];

    public LitShader()
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        DepthShader = LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        if (!IsShaderValid(Shader) || !IsShaderValid(DepthShader)) throw new InvalidOperationException("The scene shaders did not compile.");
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
        shadowsOn = Location("shadowsOn");
        shadowTexel = Location("shadowTexel");
        lightViewProjection = Location("lightViewProjection");
        // raylib binds a material's second map to the location of the metalness map: the shadow map goes there.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("shadowMap");

        // Each material gets its own native map array, which Dispose frees. The shader structs
        // copied into the materials share the location table changed above.
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
        DepthMaterial = LoadMaterialDefault();
        DepthMaterial.Shader = DepthShader;
    }

    public Shader Shader { get; }

    public Shader DepthShader { get; }

    /// <summary>Draws lit surfaces: its first map is the surface's texture, its second the shadow map.</summary>
    public Raylib_cs.Material Material;

    /// <summary>
    /// Draws casters into the depth map. Its shader reads only the vertex position and mvp, so no
    /// surface or frame values are needed for it.
    /// </summary>
    public Raylib_cs.Material DepthMaterial;

    /// <summary>
    /// Call before drawing each surface that differs from the last, since all surfaces share the
    /// one Material.
    /// </summary>
    public void SetSurface(Texture2D texture, Vector4 color, Vector3 glow, bool isUnlit, Vector2 uvScale, Vector2 uvOffset)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        SetVector(baseColor, color);
        SetVector(emission, glow);
        SetInt(unlit, isUnlit ? 1 : 0);
        // Packed as scale in xy and offset in zw, as the vertex shader unpacks it: with scale 2
        // and offset 0.5, a coordinate of 0.25 becomes 1.0.
        SetVector(uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y));
    }

    public void SetFrame(in FrameLighting lighting)
    {
        SetVector(sunDirection, lighting.SunDirection);
        SetVector(sunColor, lighting.SunColor);
        SetVector(ambientSky, lighting.AmbientSky);
        SetVector(ambientGround, lighting.AmbientGround);
        SetVector(cameraPosition, lighting.CameraPosition);
        SetVector(fogColor, lighting.FogColor);
        SetVector(fogRange, lighting.FogRange);
        // Rlgl.SetUniform writes to whichever program is bound, unlike SetShaderValue, which is
        // told the shader, so the program must be bound before the arrays are sent.
        Rlgl.EnableShader(Shader.Id);
        // Lights past the maximum are dropped in array order: with six gathered, the first four
        // are used.
        int count = Math.Min(lighting.PointCount, LitShaderSource.MaxPointLights);
        SetInt(pointCount, count);
        if (count > 0)
        {
            lighting.PointPositions.AsSpan(0, count).CopyTo(pointPositionValues);
            lighting.PointColors.AsSpan(0, count).CopyTo(pointColorValues);
            fixed (Vector4* p = pointPositionValues) Rlgl.SetUniform(pointPositions, p, (int)ShaderUniformDataType.Vec4, count);
            fixed (Vector3* c = pointColorValues) Rlgl.SetUniform(pointColors, c, (int)ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>Turns the sun's shadow on with its depth map and matrix, or off.</summary>
    public void SetShadows(Texture2D? depth, Matrix4x4 worldToLight, int mapSize)
    {
        // With no depth map the slot is cleared, so no stale texture stays referenced, and the
        // shader returns full sun before it samples the map.
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = depth ?? default;
        SetInt(shadowsOn, depth is null ? 0 : 1);
        // The width of one shadow-map texel in texture coordinates, which spaces the filter's
        // samples: 1/1024 for a map of 1024.
        SetValue(shadowTexel, 1f / mapSize, ShaderUniformDataType.Float);
        SetShaderValueMatrix(Shader, lightViewProjection, ViewMath.ToRaylib(worldToLight));
    }

    public void Dispose()
    {
        // The materials' maps are freed with them; the shaders are unloaded on their own so raylib does not free the default shader.
        UnloadShader(Shader);
        UnloadShader(DepthShader);
        // Frees only the map arrays. The textures they refer to stay loaded, whereas
        // UnloadMaterial would unload them as well.
        MemFree(Material.Maps);
        MemFree(DepthMaterial.Maps);
    }

    /// <summary>
    /// Returns -1 for a name the compiled shader lacks or has optimised away, and writes to that
    /// location do nothing, so a misspelt name raises no error.
    /// </summary>
    private int Location(string name) => GetShaderLocation(Shader, name);

    private void SetInt(int location, int value) => SetValue(location, value, ShaderUniformDataType.Int);

    private void SetVector(int location, Vector2 value) => SetValue(location, value, ShaderUniformDataType.Vec2);

    private void SetVector(int location, Vector3 value) => SetValue(location, value, ShaderUniformDataType.Vec3);

    private void SetVector(int location, Vector4 value) => SetValue(location, value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// The value is a by-value parameter on the stack, so its address can be taken without pinning.
    /// The type must match T, because raylib reads as many bytes as the type implies.
    /// </summary>
    private void SetValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        SetShaderValue(Shader, location, &value, type);
}
