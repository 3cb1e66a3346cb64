namespace Morvanta.Desktop.Rendering.Shaders;

/// <summary>
/// GLSL 330 sources of the world's material kinds. One vertex shader feeds every kind; the fragment shader is
/// one source specialised with defines (LIT, FOG, CUTOFF, BLEND) so the kinds cannot drift apart.
/// </summary>
internal static class GlslSources
{
    /// <summary>
    /// The vertex shader: lighting (both faces) is computed per vertex — under software GL every fragment instruction
    /// counts. Fog stays per fragment, since a large floor has only its four corners.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec3 fragWorldPos;
        out vec3 fragObjectPos;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLightFront;
        out vec3 fragLightBack;
        void main()
        {
            vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float facing = dot(normal, -normalize(lightDir));
            // Engine meshes wind clockwise, so their outsides reach GL as back faces; the insides (seen through a
            // dissolve, or on open meshes) are lit as if their normal faced the eye.
            fragLightBack = ambientColor + lightColor * max(facing, 0.0);
            fragLightFront = ambientColor + lightColor * max(-facing, 0.0);
            fragColor = vertexColor;
            fragWorldPos = worldPos;
            fragObjectPos = vertexPosition;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec3 fragObjectPos;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLightFront;
        in vec3 fragLightBack;
        in vec3 fragWorldPos;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform vec4 _Color;
        uniform vec4 _Color2;
        uniform float _BlendF;
        uniform float _Cutoff;
        uniform float noiseScale;
        uniform int facingTurned;
        uniform vec3 viewPos;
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
        #ifdef TEXTURED
            vec4 first = _Color * texture(texture0, fragTexCoord);
        #else
            vec4 first = _Color;
        #endif
        #if defined(BLEND) && defined(TEXTURED)
            vec4 albedo = mix(first, _Color2 * texture(texture1, fragTexCoord), clamp(_BlendF, 0.0, 1.0));
        #elif defined(BLEND)
            vec4 albedo = mix(first, _Color2, clamp(_BlendF, 0.0, 1.0));
        #else
            vec4 albedo = first;
        #endif
            albedo *= colDiffuse * fragColor;
            vec3 rgb = albedo.rgb;
        #ifdef LIT
            rgb *= (gl_FrontFacing != (facingTurned != 0)) ? fragLightFront : fragLightBack;
        #endif
        #ifdef FOG
            if (fogEnabled != 0)
            {
                float visible = clamp((fogEnd - length(viewPos - fragWorldPos)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                rgb = mix(fogColor.rgb, rgb, visible);
            }
        #endif
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>The fragment source with the given feature defines.</summary>
    public static string Fragment(params string[] defines) =>
        "#version 330\n" + string.Concat(defines.Select(d => $"#define {d}\n")) + FragmentBody;

    /// <summary>
    /// The sky: a vertical gradient from "_BottomColor" to "_TopColor" over the viewport rectangle (GL pixels: the
    /// bottom row and the height, negative where rows are counted from the top), shaped by "_Exponent" (1 is linear).
    /// </summary>
    public const string SkyFragment = """
        #version 330
        uniform vec4 _TopColor;
        uniform vec4 _BottomColor;
        uniform float _Exponent;
        uniform vec4 viewport;
        out vec4 finalColor;
        void main()
        {
            float t = clamp((gl_FragCoord.y - viewport.y) / (abs(viewport.w) < 1.0 ? 1.0 : viewport.w), 0.0, 1.0);
            float shaped = pow(t, _Exponent > 0.0 ? _Exponent : 1.0);
            finalColor = vec4(mix(_BottomColor.rgb, _TopColor.rgb, shaped), 1.0);
        }
        """;
}
