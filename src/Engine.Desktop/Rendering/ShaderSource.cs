/*
 * Builds the GLSL text of the lit shader for a given set of features. Vertex and Fragment each
 * join the version line, the defines for the variant and a fixed body whose #ifdef blocks react to
 * those defines. Sun and ambient light are worked out per vertex and passed on in fragLight; point
 * lights, emission and fog are added per pixel. Both stages of one program should be built from
 * the same variant.
 */
namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the lit shader: hemisphere ambient, one sun, a few point lights, emission, fog. Features are
/// compiled in only where used (see <see cref="ShaderVariant"/>): on the software rasteriser an empty light
/// loop or an unused texture read costs as much as the rest of the shading.
/// </summary>
internal static class ShaderSource
{
    /// <summary>
    /// The fragment text repeats this number as a literal MAX_POINT_LIGHTS, so the two must be
    /// changed together. The renderer sizes its light arrays from this constant.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The version directive has to come first in GLSL, so the defines follow it. In the ambient
    /// mix a normal pointing up takes only the sky colour, a level one takes half of each and one
    /// pointing down only the ground colour. The wrapped sun term is 1 facing the sun, 0.2 side-on
    /// and reaches 0 at a dot product of -0.25. With unlit at 1 the light becomes plain white, so
    /// the base colour passes unchanged.
    /// </summary>
    public static string Vertex(ShaderVariant variant) => "#version 330\n" + Defines(variant) + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec2 uvScale;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float unlit;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // For instances mvp is view-projection only.
            gl_Position = mvp * world;
        #else
            mat4 model = matModel;
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            // The cofactor matrix turns normals like the inverse transpose does, up to a scale we normalise away.
            mat3 m = mat3(model);
            fragNormal = normalize(cross(m[1], m[2]) * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z);
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord * uvScale;
            // Sun and sky light per vertex: exact on flat faces, smooth enough on round ones, and it spares
            // the rasteriser the work per pixel.
            vec3 light = mix(ambientGround, ambientSky, fragNormal.y * 0.5 + 0.5);
            // Wrapped diffuse keeps the shadow side readable instead of flat black.
            light += sunColor * max(dot(fragNormal, -sunDirection) * 0.8 + 0.2, 0.0);
            fragLight = mix(light, vec3(1.0), unlit);
        }
        """;

    /// <summary>
    /// Point light falls off with the square of the remaining range: halfway out it is 0.5 * 0.5 =
    /// 0.25 of full strength, and at the range it is zero. The 0.001 floor avoids dividing by zero
    /// when a pixel sits on the light. The fog equals 1 - e^-(density * distance)^2, the same curve
    /// as RenderFrame.Fogged, so the two must change together; density 0.01 at distance 100 gives
    /// about 0.63. Fog is mixed in last, so it also dims emission.
    /// </summary>
    public static string Fragment(ShaderVariant variant) => "#version 330\n" + Defines(variant) + """
        #define MAX_POINT_LIGHTS 4
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform float emissionMapGlow;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        // density squared over ln 2: the fog is 1 - 2^(-fogFactor * distance squared), no square root.
        uniform float fogFactor;
        uniform vec3 pointPosition[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform float pointRange[MAX_POINT_LIGHTS];
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 light = fragLight;
        #ifdef POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            // A fixed count unrolls; unused slots have no colour.
            for (int i = 0; i < MAX_POINT_LIGHTS; i++)
            {
                vec3 d = pointPosition[i] - fragPosition;
                float dist = length(d);
                float fall = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * fall * fall * max(dot(n, d / max(dist, 0.001)), 0.0);
            }
        #endif
            vec3 color = base.rgb * light + emission;
        #ifdef EMISSION_MAP
            color += texture(texture1, fragTexCoord).rgb * emissionMapGlow;
        #endif
            vec3 toEye = viewPos - fragPosition;
            float fog = 1.0 - exp2(-fogFactor * dot(toEye, toEye));
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    /// <summary>
    /// Each define ends in a newline because a GLSL directive needs its own line. Textured with
    /// PointLights yields two lines and None yields an empty string. The names must match the
    /// #ifdef tests in the two bodies, or a feature silently drops out.
    /// </summary>
    private static string Defines(ShaderVariant v) =>
        (v.HasFlag(ShaderVariant.Instanced) ? "#define INSTANCED\n" : "") +
        (v.HasFlag(ShaderVariant.Textured) ? "#define TEXTURED\n" : "") +
        (v.HasFlag(ShaderVariant.PointLights) ? "#define POINT_LIGHTS\n" : "") +
        (v.HasFlag(ShaderVariant.EmissionMap) ? "#define EMISSION_MAP\n" : "");
}
