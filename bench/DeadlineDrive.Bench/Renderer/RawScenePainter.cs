using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Bench.Renderer;

/// <summary>
/// The baseline: one frame's draw list as plain raylib-cs calls. It holds a copy of what our renderer drew (each
/// mesh with its surface and its instances' matrices, in raylib's layout, for the sun's pass and the main pass) and
/// draws it with <see cref="Raylib.DrawMeshInstanced(RlMesh, RlMaterial, Matrix4x4*, int)"/> and the same two shader
/// programs, into the same shadow map; no scene walk, no culling, no grouping, no caches.
/// </summary>
internal sealed unsafe class RawScenePainter : IDisposable
{
    private readonly RawDraw[] shadowDraws;
    private readonly RawDraw[] mainDraws;
    private readonly SceneRenderer scene;
    private readonly Matrix4x4 view;
    private readonly Matrix4x4 projection;
    private readonly int baseColor;
    private readonly int emission;
    private readonly int unlit;
    private readonly int uvTransform;
    private RlMaterial lit;
    private RlMaterial depth;

    /// <summary>Copies <paramref name="scene"/>'s last frame; <paramref name="textures"/> gives each surface's texture.</summary>
    public RawScenePainter(SceneRenderer scene, TextureCache textures, Matrix4x4 view, Matrix4x4 projection)
    {
        this.scene = scene;
        this.view = view;
        this.projection = projection;
        shadowDraws = Copy(scene.ShadowPass, textures);
        mainDraws = Copy(scene.MainPass, textures);
        var shader = scene.Shader.Shader;
        var depthShader = scene.Shader.DepthShader;
        // raylib 5.5's instanced draw takes the per-instance matrix attribute from the model matrix's slot, and binds a
        // material's second map to the metalness slot's sampler: the shadow map.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = GetShaderLocation(shader, "shadowMap");
        depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthShader, "instanceTransform");
        baseColor = GetShaderLocation(shader, "baseColor");
        emission = GetShaderLocation(shader, "emission");
        unlit = GetShaderLocation(shader, "unlit");
        uvTransform = GetShaderLocation(shader, "uvTransform");
        lit = LoadMaterialDefault();
        lit.Shader = shader;
        if (scene.Shadows is { } map) lit.Maps[(int)MaterialMapIndex.Metalness].Texture = map.Depth;
        depth = LoadMaterialDefault();
        depth.Shader = depthShader;
    }

    /// <summary>The draw calls of one frame, both passes.</summary>
    public int DrawCalls => shadowDraws.Length + mainDraws.Length;

    /// <summary>The sun's pass: call before the window's frame is bound for drawing, as our renderer does.</summary>
    public void DrawShadowPass()
    {
        if (scene.Shadows is not { } map || shadowDraws.Length == 0) return;
        map.Begin();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(map.Projection));
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(map.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        ViewMath.CullForEngineWinding();
        foreach (var draw in shadowDraws) Draw(draw, depth);
        map.End(GetScreenWidth(), GetScreenHeight());
        ViewMath.RestoreCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The main pass, after the sky: opaque surfaces, then transparent ones without writing depth.</summary>
    public void DrawMainPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        ViewMath.CullForEngineWinding();
        bool blending = false;
        foreach (var draw in mainDraws)
        {
            if (draw.Transparent && !blending)
            {
                blending = true;
                Rlgl.DisableDepthMask();
            }
            lit.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture;
            SetShaderValue(lit.Shader, baseColor, draw.Color, ShaderUniformDataType.Vec4);
            SetShaderValue(lit.Shader, emission, draw.Emission, ShaderUniformDataType.Vec3);
            SetShaderValue(lit.Shader, unlit, draw.Unlit ? 1 : 0, ShaderUniformDataType.Int);
            SetShaderValue(lit.Shader, uvTransform, draw.UvTransform, ShaderUniformDataType.Vec4);
            Draw(draw, lit);
        }
        if (blending) Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        ViewMath.RestoreCulling();
        Rlgl.DisableBackfaceCulling();
    }

    public void Dispose()
    {
        MemFree(lit.Maps);
        MemFree(depth.Maps);
    }

    private static void Draw(RawDraw draw, RlMaterial material)
    {
        fixed (Matrix4x4* transforms = draw.Transforms) DrawMeshInstanced(draw.Mesh, material, transforms, draw.Transforms.Length);
    }

    private static RawDraw[] Copy(RenderPass pass, TextureCache textures)
    {
        var draws = new RawDraw[pass.Draws.Length];
        var instances = pass.Instances;
        for (int i = 0; i < draws.Length; i++)
        {
            var draw = pass.Draws[i];
            var transforms = new Matrix4x4[draw.InstanceCount];
            for (int k = 0; k < transforms.Length; k++) transforms[k] = ViewMath.ToRaylib(instances[draw.FirstInstance + k]);
            var material = draw.Material;
            draws[i] = material is null
                ? new RawDraw(draw.Mesh, transforms, default, default, default, false, false, default)
                : new RawDraw(draw.Mesh, transforms,
                    material.Texture is null ? DefaultTexture() : textures.Get(material.Texture),
                    material.Color.ToVector4(),
                    new Vector3(material.Emission.R, material.Emission.G, material.Emission.B),
                    material.Unlit,
                    material.Transparent,
                    new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        }
        return draws;
    }

    private static Texture2D DefaultTexture() =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private readonly record struct RawDraw(RlMesh Mesh, Matrix4x4[] Transforms, Texture2D Texture, Vector4 Color, Vector3 Emission,
        bool Unlit, bool Transparent, Vector4 UvTransform);
}
