namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The GLSL of the scene's surfaces. Lighting is a sun with a soft wrap, a sky-and-ground ambient, up to
/// <see cref="MaxPointLights"/> local lights (lamps and beams, picked per frame by <see cref="LightPicker"/>) with a
/// smooth falloff, and linear distance fog; the sun's shadow comes from a depth map sampled with a
/// small percentage-closer filter, a normal offset and a bias of a few centimetres. Every surface is drawn instanced, a single one as a run of one.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>
    /// Where the per-instance model matrix starts (it takes four locations, one per column): past the attributes
    /// raylib's meshes use, so that a mesh's vertex array keeps the same layout for every shader that draws it.
    /// </summary>
    public const uint InstanceLocation = 8;

    /// <summary>
    /// The model matrix comes with each instance; <c>mvp</c> carries the view and projection only, as raylib's own
    /// instanced draw sets it. Normals turn by the cofactors of the model matrix: the inverse transpose up to a
    /// factor, which the normalizing takes out (and a mirroring matrix's negative factor is turned back).
    /// </summary>
    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = {{InstanceLocation}}) in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightSpace;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 model = mat3(instanceTransform);
            mat3 cofactors = mat3(cross(model[1], model[2]), cross(model[2], model[0]), cross(model[0], model[1]));
            float handedness = dot(model[0], cofactors[0]) < 0.0 ? -1.0 : 1.0;
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(cofactors * vertexNormal) * handedness;
            fragColor = vertexColor;
            // Sampling the sun's map a little off the surface, along its normal, keeps a surface from shadowing itself
            // without the large depth bias that would part a shadow from the foot of what casts it.
            fragLightSpace = lightViewProjection * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
            gl_Position = mvp * world;
        }
        """;

    public static readonly string Fragment = $$"""
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLightSpace;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int pointCount;
        uniform vec4 pointPositions[{{MaxPointLights}}];
        uniform vec3 pointColors[{{MaxPointLights}}];
        uniform vec4 pointCones[{{MaxPointLights}}];
        uniform int shadowsOn;
        uniform float shadowTexel;
        uniform float shadowBias;

        out vec4 finalColor;

        float sunVisibility(vec3 normal)
        {
            if (shadowsOn == 0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float slope = 1.0 - clamp(dot(normal, sunDirection), 0.0, 1.0);
            float bias = shadowBias * (1.0 + 2.0 * slope);
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++)
                {
                    float nearest = texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r;
                    lit += p.z - bias > nearest ? 0.0 : 1.0;
                }
            }
            return lit / 9.0;
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * baseColor * fragColor;
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 normal = normalize(fragNormal);
                float facing = dot(normal, sunDirection);
                float sun = clamp(facing * 0.85 + 0.15, 0.0, 1.0);
                if (sun > 0.0) sun *= sunVisibility(normal);
                vec3 light = mix(ambientGround, ambientSky, normal.y * 0.5 + 0.5) + sunColor * sun;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositions[i].xyz - fragPosition;
                    float reachSquared = pointPositions[i].w * pointPositions[i].w;
                    float distanceSquared = dot(toLight, toLight);
                    // Most lamps are out of reach of most of the screen: those cost a compare.
                    if (distanceSquared >= reachSquared) continue;
                    float distance = sqrt(distanceSquared);
                    float reach = clamp(1.0 - distance / pointPositions[i].w, 0.0, 1.0);
                    vec3 direction = toLight / max(distance, 0.0001);
                    float beam = 1.0;
                    vec4 cone = pointCones[i];
                    if (cone.w > -1.5)
                    {
                        float along = dot(-direction, cone.xyz);
                        beam = smoothstep(cone.w, cone.w + (1.0 - cone.w) * 0.35, along);
                    }
                    light += pointColors[i] * (reach * reach * beam) * max(dot(normal, direction), 0.0);
                }
                color *= light;
            }
            color += emission;
            float fog = fogRange.y > fogRange.x
                ? clamp((length(fragPosition - cameraPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0)
                : 0.0;
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    /// <summary>Writes nothing but depth: the sun's view of the casters.</summary>
    public static readonly string DepthVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        layout(location = {{InstanceLocation}}) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The colour is a placeholder output; depth is written by the pipeline. No texture is read and
    /// nothing is discarded, so transparent texels cast shadows like opaque ones.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
