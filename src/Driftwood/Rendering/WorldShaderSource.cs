using Driftwood.Engine.Rendering;

namespace Driftwood.Rendering;

// GLSL 330 with raylib's attribute and matrix names, so DrawMesh binds them. Lighting and fog are
// computed in the game's own world space (matModel), before the view mirrors it for the screen.
public static class WorldShaderSource
{
    private static readonly string s_ShadingConstants = $"""
        const int Unlit = {(int)Shading.Unlit};
        const int Water = {(int)Shading.Water};
        """;

    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform int shading;
        uniform float time;

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 color;
        out float wave;

        {{s_ShadingConstants}}
        const float WaveHeight = 0.12;

        // two slow swells crossing at an angle, each some 9 to 11 m long
        float waveAt(vec2 p)
        {
            return WaveHeight * (0.6 * sin(p.x * 0.7 + time * 1.3)
                               + 0.4 * sin(p.y * 0.55 + p.x * 0.35 - time * 1.7));
        }

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            wave = 0.0;
            if (shading == Water)
            {
                wave = waveAt(world.xz);
                world.y += wave;
            }
            worldPosition = world.xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            color = vertexColor;
            gl_Position = matProjection * matView * world;
        }
        """;

    public static readonly string Fragment = $$"""
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 color;
        in float wave;

        uniform vec4 tint;
        uniform int shading;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;

        out vec4 finalColor;

        {{s_ShadingConstants}}

        // the waves move the surface, so its facets' normals come from the screen-space slopes
        vec3 surfaceNormal()
        {
            if (shading != Water) return normalize(worldNormal);
            vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            return n.y < 0.0 ? -n : n;
        }

        vec3 lit(vec3 albedo)
        {
            vec3 n = surfaceNormal();
            vec3 toLight = -lightDirection;
            vec3 rgb = albedo * (ambientColor + lightColor * max(dot(n, toLight), 0.0));
            if (shading != Water) return rgb;
            vec3 toEye = normalize(cameraPosition - worldPosition);
            float glint = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 48.0);
            return rgb * (1.0 + wave * 2.0) + lightColor * glint * 0.35;
        }

        void main()
        {
            vec4 albedo = color * tint;
            vec3 rgb = shading == Unlit ? albedo.rgb : lit(albedo.rgb);
            float distance = length(worldPosition - cameraPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), albedo.a);
        }
        """;
}
