namespace Morvanta.Desktop.Rendering.Shaders;

/// <summary>
/// GLSL 330 sources of the world's material kinds. One vertex shader feeds every kind; the fragment shader is
/// one source specialised with defines (LIT, FOG, CUTOFF, BLEND) so the kinds cannot drift apart.
/// </summary>
internal static class GlslSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorldPos;
        out vec3 fragObjectPos;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragObjectPos = vertexPosition;
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec3 fragWorldPos;
        in vec3 fragObjectPos;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform vec4 colDiffuse;
        uniform vec4 _Color;
        uniform vec4 _Color2;
        uniform float _BlendF;
        uniform float _Cutoff;
        uniform float noiseScale;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform float ambient;
        uniform int fogEnabled;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        // Smooth value noise in [0, 1).
        float valueNoise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(
                mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                    mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                    mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y),
                f.z);
        }

        void main()
        {
        #ifdef CUTOFF
            // Dissolve: 0 keeps every fragment, anything above 1 removes them all.
            if (valueNoise(fragObjectPos * noiseScale) < _Cutoff) discard;
        #endif
        #ifdef BLEND
            vec4 albedo = mix(_Color, _Color2, clamp(_BlendF, 0.0, 1.0)) * colDiffuse;
        #else
            vec4 albedo = _Color * colDiffuse;
        #endif
            vec3 rgb = albedo.rgb;
        #ifdef LIT
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            float diffuse = max(dot(normal, -normalize(lightDir)), 0.0);
            rgb *= ambient + (1.0 - ambient) * diffuse;
        #endif
        #ifdef FOG
            if (fogEnabled != 0)
            {
                float distance = length(viewPos - fragWorldPos);
                float visible = clamp((fogEnd - distance) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                rgb = mix(fogColor.rgb, rgb, visible);
            }
        #endif
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>The fragment source with the given feature defines.</summary>
    public static string Fragment(params string[] defines) =>
        "#version 330\n" + string.Concat(defines.Select(d => $"#define {d}\n")) + FragmentBody;

    /// <summary>A vertical gradient over the viewport rectangle, for the sky behind the world.</summary>
    public const string SkyFragment = """
        #version 330
        uniform vec4 skyTop;
        uniform vec4 skyHorizon;
        uniform vec4 skyBottom;
        uniform vec4 viewport;
        out vec4 finalColor;
        void main()
        {
            float t = clamp((gl_FragCoord.y - viewport.y) / max(viewport.w, 1.0), 0.0, 1.0);
            finalColor = t > 0.5 ? mix(skyHorizon, skyTop, (t - 0.5) * 2.0) : mix(skyBottom, skyHorizon, t * 2.0);
        }
        """;
}
