using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// GLSL 330 with raylib's attribute, matrix and sampler names, so DrawMesh binds them (texture1:
// the sun's shadow depths, texture2: the ground's heights). Lighting and fog are computed in the
// game's own world space (matModel), before the view mirrors it for the screen. The meshes are
// flat-shaded (every triangle owns its corners), so light and fog per vertex give the same image
// as per pixel for less work; only the shadow lookup and the water need the pixel stage.
public static class WorldShaderSource
{
    /// <summary>
    /// Variants of the program: one per way of drawing, so no program pays for another's work. A
    /// software rasterizer runs both sides of a branch for every pixel, even on a uniform: the sea's
    /// shading in the land's program cost it some 40 % of a large window's frame.
    /// </summary>
    public const string INSTANCED = "#define INSTANCED\n";
    public const string DITHERED = "#define DITHERED\n";
    public const string WATER = "#define WATER\n";
    /// <summary>Added to the others: no lookup into the sun's shadow depths (low quality has none).</summary>
    public const string NO_SHADOWS = "#define NO_SHADOWS\n";

    private static readonly string s_ShadingConstants = $"""
        const int Unlit = {(int)Shading.Unlit};
        """;

    public static string Vertex(string variant) => Header(variant) + VERTEX_BODY;

    public static string Fragment(string variant) => Header(variant) + FRAGMENT_BODY;

    private static string Header(string variant) => "#version 330\n" + variant + s_ShadingConstants + "\n";

    private const string VERTEX_BODY = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif

        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 lightMatrix;
        uniform int shading;
        uniform float time;
        uniform float rim;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;

        out vec3 worldPosition;
        out vec4 color;
        out vec3 ambientLight;
        out vec3 sunLight;
        out float fogAmount;
        out vec3 shadowCoord;

        const float WaveHeight = 0.12;
        const float ShadowOffset = 0.06; // along the normal, so a face does not shadow itself
        const vec3 RimColor = vec3(1.0, 0.93, 0.8);

        // two slow swells crossing at an angle, each some 9 to 11 m long
        float waveAt(vec2 p)
        {
            return WaveHeight * (0.6 * sin(p.x * 0.7 + time * 1.3)
                               + 0.4 * sin(p.y * 0.55 + p.x * 0.35 - time * 1.7));
        }

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            // small things on the ground take most of their light as the ground does
            vec3 n = normalize(normalize(mat3(model) * vertexNormal) + vec3(0.0, 1.6, 0.0));
        #else
            mat4 model = matModel;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
        #ifdef WATER
            world.y += waveAt(world.xz);
        #endif
            vec3 toEye = normalize(cameraPosition - world.xyz);
            // the cool sky lights what faces up more than what faces down; the warm sun what faces it
            ambientLight = ambientColor * (0.82 + 0.18 * n.y)
                         + rim * RimColor * pow(1.0 - max(dot(n, toEye), 0.0), 2.0);
            sunLight = lightColor * max(dot(n, -lightDirection), 0.0);
            if (shading == Unlit)
            {
                ambientLight = vec3(1.0);
                sunLight = vec3(0.0);
            }
            shadowCoord = (lightMatrix * vec4(world.xyz + n * ShadowOffset, 1.0)).xyz * 0.5 + 0.5;
            float distance = length(world.xyz - cameraPosition);
            fogAmount = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            worldPosition = world.xyz;
            color = vertexColor;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string FRAGMENT_BODY = """
        in vec3 worldPosition;
        in vec4 color;
        in vec3 ambientLight;
        in vec3 sunLight;
        in float fogAmount;
        in vec3 shadowCoord;

        uniform sampler2DShadow texture1;
        uniform sampler2D texture2;
        uniform vec4 tint;
        uniform int shading;
        uniform int shadows;
        uniform float fade;
        uniform float time;
        uniform float seaLevel;
        uniform vec4 groundArea; // origin x, z and 1 / size x, z of the height texture; zero without ground
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec3 cameraPosition;

        out vec4 finalColor;

        const float ShadowBias = 0.002;
        const vec3 Shallow = vec3(0.36, 0.86, 0.84);
        const vec3 Foam = vec3(0.96, 0.98, 1.0);

        #ifndef NO_SHADOWS
        // the texture unit compares the four nearest depths and blends them: soft edges
        float sunVisible(vec3 p)
        {
            if (shadows == 0 || p.x <= 0.0 || p.y <= 0.0 || p.x >= 1.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            return texture(texture1, vec3(p.xy, p.z - ShadowBias));
        }
        #endif

        #ifdef WATER
        // turquoise over the sand, deep blue offshore, foam where it laps the shore, a glint on the swell
        vec4 water(vec4 deep)
        {
            float ground = groundArea.z > 0.0
                ? texture(texture2, (worldPosition.xz - groundArea.xy) * groundArea.zw).r
                : seaLevel - 100.0;
            float depth = seaLevel - ground;
            vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            n = n.y < 0.0 ? -n : n;
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(cameraPosition - worldPosition);
            vec3 albedo = mix(Shallow, deep.rgb, smoothstep(0.2, 4.0, depth));
            vec3 rgb = albedo * (ambientColor + lightColor * max(dot(n, toLight), 0.0));
            rgb += lightColor * pow(max(dot(n, normalize(toLight + toEye)), 0.0), 48.0) * 0.45;
            float alpha = mix(0.4, deep.a, smoothstep(0.0, 2.5, depth));
            float reach = 0.3 + 0.12 * sin(time * 1.4 + worldPosition.x * 0.8 + worldPosition.z * 0.5);
            float foam = 1.0 - smoothstep(reach * 0.4, reach, depth);
            return vec4(mix(rgb, Foam, foam * 0.85), max(alpha, foam * 0.9));
        }
        #endif

        #ifdef DITHERED
        // a 4x4 ordered pattern: a faded object keeps this share of its pixels, the rest show through
        float threshold(vec2 pixel)
        {
            const float order[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0,
                                              3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            ivec2 p = ivec2(mod(pixel, 4.0));
            return (order[p.x + p.y * 4] + 0.5) / 16.0;
        }
        #endif

        void main()
        {
        #ifdef DITHERED
            if (threshold(gl_FragCoord.xy) < fade) discard;
        #endif
            vec4 albedo = color * tint;
        #ifdef WATER
            vec4 rgba = water(albedo);
        #else
        #ifdef NO_SHADOWS
            float sun = 1.0;
        #else
            float sun = sunLight.r + sunLight.g + sunLight.b > 0.001 ? sunVisible(shadowCoord) : 1.0;
        #endif
            vec4 rgba = vec4(albedo.rgb * (ambientLight + sunLight * sun), albedo.a);
        #endif
            finalColor = vec4(mix(rgba.rgb, fogColor, fogAmount), rgba.a);
        }
        """;
}
