/*
 * Compiles one variant of the mesh shader and feeds it its uniforms. The constructor inserts the
 * TEXTURED and INSTANCED switches, looks up the uniform locations and puts the shader into a
 * raylib material. SceneRenderer builds the four combinations and picks one per draw, by whether
 * the material has a texture and whether there is more than one instance. SetScene must reach each
 * variant before the frame's meshes are drawn, while SetMaterial runs before each draw and sends
 * only what changed.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Zafrino.Engine.Mathematics.Color;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// The shader every mesh is drawn with (built with and without texturing and instancing): vertex colours times the
/// material colour and texture, lit by a sky/ground hemisphere and one sun with a soft rim, plus emission and exp² fog. Each
/// draw is instanced (one transform per instance), so repeated objects cost one call.
/// </summary>
internal sealed class LitShader
{
    // Lighting is worked out per vertex and folded into one colour: the faces are flat, so per
    // vertex is per face, and software GL pays for every value handed to the fragment stage.
    // Fog goes by view depth, which interpolates exactly across even the biggest face.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #define MODEL instanceTransform
        #else
        uniform mat4 matModel;
        #define MODEL matModel
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec4 texTransform;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 viewPos;
        uniform vec3 viewForward;
        uniform float unlit;
        out vec4 fragShade;
        out float fragDepth;
        #ifdef TEXTURED
        out vec2 fragUv;
        #endif
        void main()
        {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            vec4 base = vertexColor * colDiffuse;
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                vec3 n = normalize(mat3(MODEL) * vertexNormal);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                float sun = max(dot(n, -sunDirection), 0.0);
                vec3 toEye = normalize(viewPos - world.xyz);
                float edge = 1.0 - max(dot(n, toEye), 0.0);
                float rim = edge * edge * edge * 0.35;
                light = ambient + sunColor * sun + rim * (ambientSky + sunColor) * 0.5;
            }
            fragShade = vec4(base.rgb * light, base.a);
            fragDepth = dot(world.xyz - viewPos, viewForward);
            #ifdef TEXTURED
            fragUv = vertexTexCoord * texTransform.zw + texTransform.xy;
            #endif
            #ifdef INSTANCED
            gl_Position = mvp * world;
            #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            #endif
        }
        """;

    /// <summary>
    /// Emission is added after light and texture but before fog, so glowing surfaces fade with
    /// distance too. Fog keeps exp(-d * d) of the surface colour: at density 0.01 and depth 100, d
    /// is 1 and about 37% remains, the rest being fog colour. The alpha of fogColor is only an
    /// on/off switch; the surface's own alpha passes through unchanged.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec4 fragShade;
        in float fragDepth;
        #ifdef TEXTURED
        in vec2 fragUv;
        uniform sampler2D texture0;
        #endif
        uniform vec4 fogColor;
        uniform float fogDensity;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 c = fragShade;
            #ifdef TEXTURED
            c *= texture(texture0, fragUv);
            #endif
            vec3 color = c.rgb + emission;
            if (fogColor.a > 0.5)
            {
                float d = fragDepth * fogDensity;
                color = mix(fogColor.rgb, color, exp(-d * d));
            }
            finalColor = vec4(color, c.a);
        }
        """;

    public readonly Shader Shader;
    /// <summary>
    /// Shared by all draws of this variant: the renderer writes the albedo map's colour and texture
    /// just before each draw, and raylib hands them to the shader as colDiffuse and texture0.
    /// </summary>
    public Material Material;
    /// <summary>
    /// A location is -1 when the variant does not use that uniform, as can happen to texTransform
    /// without TEXTURED; values sent there have no effect.
    /// </summary>
    private readonly int locTex, locSky, locForward, locGround, locSunDir, locSunColor, locView, locFogColor, locFogDensity, locUnlit, locEmission;

    public unsafe LitShader(bool textured, bool instanced)
    {
        Textured = textured;
        Instanced = instanced;
        // The version line must stay first; the switches go right after it.
        string define = (textured ? "#define TEXTURED\n" : "") + (instanced ? "#define INSTANCED\n" : "");
        // Both stages need the same switches, because fragUv has to be declared on both sides or
        // on neither.
        Shader = RL.LoadShaderFromMemory(AddDefine(Vertex, define), AddDefine(Fragment, define));
        // DrawMeshInstanced takes the attribute for the per-instance transforms from the model
        // matrix slot, so the slot must point at instanceTransform. The other variants keep the
        // matModel location raylib found when loading.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        locTex = RL.GetShaderLocation(Shader, "texTransform");
        locForward = RL.GetShaderLocation(Shader, "viewForward");
        locSky = RL.GetShaderLocation(Shader, "ambientSky");
        locGround = RL.GetShaderLocation(Shader, "ambientGround");
        locSunDir = RL.GetShaderLocation(Shader, "sunDirection");
        locSunColor = RL.GetShaderLocation(Shader, "sunColor");
        locView = RL.GetShaderLocation(Shader, "viewPos");
        locFogColor = RL.GetShaderLocation(Shader, "fogColor");
        locFogDensity = RL.GetShaderLocation(Shader, "fogDensity");
        locUnlit = RL.GetShaderLocation(Shader, "unlit");
        locEmission = RL.GetShaderLocation(Shader, "emission");
        // The default material brings allocated maps with raylib's white texture in the albedo
        // map, which SceneRenderer reuses for untextured meshes.
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public bool Textured { get; }
    public bool Instanced { get; }

    /// <summary>
    /// Splits the source after its first newline and puts the switches between the halves. An empty
    /// define leaves the source as it was.
    /// </summary>
    private static string AddDefine(string source, string define)
    {
        int eol = source.IndexOf('\n');
        return source[..(eol + 1)] + define + source[(eol + 1)..];
    }

    /// <summary>
    /// When compiling fails raylib can hand back its default shader, so a non-zero id alone does
    /// not prove that this one was built.
    /// </summary>
    public bool IsValid => Shader.Id > 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Both directions must have unit length, since the shader uses them in dot products as they
    /// come. The sun direction points the way the light travels, and the shader negates it to
    /// compare with the normal. Sky and ground mix by the normal's height: straight up gives all
    /// sky, sideways half of each, straight down all ground.
    /// </summary>
    public void SetScene(EngineColor sky, EngineColor ground, Vector3 sunDirection, EngineColor sunColor, Vector3 viewPos, Vector3 viewForward, EngineColor? fog, float fogDensity)
    {
        RL.SetShaderValue(Shader, locForward, viewForward, ShaderUniformDataType.Vec3);
        SetVec3(locSky, sky);
        SetVec3(locGround, ground);
        RL.SetShaderValue(Shader, locSunDir, sunDirection, ShaderUniformDataType.Vec3);
        SetVec3(locSunColor, sunColor);
        RL.SetShaderValue(Shader, locView, viewPos, ShaderUniformDataType.Vec3);
        var f = fog ?? EngineColor.Clear;
        // The fourth component carries whether there is fog, not the fog colour's own alpha, so a
        // fog colour with zero alpha still fogs.
        RL.SetShaderValue(Shader, locFogColor, new Vector4(f.R, f.G, f.B, fog is null ? 0f : 1f), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, locFogDensity, fogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The last values sent to this variant's shader. NaN equals nothing, so the first SetMaterial
    /// sends all three; setting these uniforms by another path would leave the record out of step.
    /// </summary>
    private Vector4 lastTex = new(float.NaN);
    private float lastUnlit = float.NaN;
    private Vector3 lastEmission = new(float.NaN);

    /// <summary>Sets what a material adds beyond its colour and texture; unchanged values are not sent again.</summary>
    public void SetMaterial(Vector2 offset, Vector2 scale, bool unlit, EngineColor emission)
    {
        // Offset goes in xy and scale in zw, as the vertex stage reads them: a coordinate of 1
        // with scale 2 and offset 0.5 becomes 2.5.
        var tex = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        if (tex != lastTex) { lastTex = tex; RL.SetShaderValue(Shader, locTex, tex, ShaderUniformDataType.Vec4); }
        float u = unlit ? 1f : 0f;
        if (u != lastUnlit) { lastUnlit = u; RL.SetShaderValue(Shader, locUnlit, u, ShaderUniformDataType.Float); }
        // Alpha acts as the strength of the glow: (1, 0.5, 0) at alpha 0.5 is sent as (0.5, 0.25,
        // 0), and alpha 0 turns emission off.
        var e = new Vector3(emission.R, emission.G, emission.B) * emission.A;
        if (e != lastEmission) { lastEmission = e; RL.SetShaderValue(Shader, locEmission, e, ShaderUniformDataType.Vec3); }
    }

    private void SetVec3(int loc, EngineColor c) => RL.SetShaderValue(Shader, loc, new Vector3(c.R, c.G, c.B), ShaderUniformDataType.Vec3);
}
