using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Zafrino.Engine.Mathematics.Color;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: vertex colours times the material colour and texture,
/// lit by a sky/ground hemisphere and one sun with a soft rim, plus emission and exp² fog. Each
/// draw is instanced (one transform per instance), so repeated objects cost one call.
/// </summary>
internal sealed class LitShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 texTransform;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragUv;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            fragUv = vertexTexCoord * texTransform.zw + texTransform.xy;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform float fogDensity;
        uniform float unlit;
        uniform vec3 emission;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                float sun = max(dot(n, -sunDirection), 0.0);
                vec3 toEye = normalize(viewPos - fragPos);
                float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.3;
                color = base.rgb * (ambient + sunColor * sun) + rim * (ambientSky + sunColor) * 0.5;
            }
            color += emission;
            if (fogColor.a > 0.5)
            {
                float d = length(viewPos - fragPos) * fogDensity;
                color = mix(fogColor.rgb, color, clamp(exp(-d * d), 0.0, 1.0));
            }
            finalColor = vec4(color, base.a);
        }
        """;

    public readonly Shader Shader;
    public Material Material;
    private readonly int locTex, locSky, locGround, locSunDir, locSunColor, locView, locFogColor, locFogDensity, locUnlit, locEmission;

    public unsafe LitShader()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        locTex = RL.GetShaderLocation(Shader, "texTransform");
        locSky = RL.GetShaderLocation(Shader, "ambientSky");
        locGround = RL.GetShaderLocation(Shader, "ambientGround");
        locSunDir = RL.GetShaderLocation(Shader, "sunDirection");
        locSunColor = RL.GetShaderLocation(Shader, "sunColor");
        locView = RL.GetShaderLocation(Shader, "viewPos");
        locFogColor = RL.GetShaderLocation(Shader, "fogColor");
        locFogDensity = RL.GetShaderLocation(Shader, "fogDensity");
        locUnlit = RL.GetShaderLocation(Shader, "unlit");
        locEmission = RL.GetShaderLocation(Shader, "emission");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public bool IsValid => Shader.Id > 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    public void SetScene(EngineColor sky, EngineColor ground, Vector3 sunDirection, EngineColor sunColor, Vector3 viewPos, EngineColor? fog, float fogDensity)
    {
        SetVec3(locSky, sky);
        SetVec3(locGround, ground);
        RL.SetShaderValue(Shader, locSunDir, sunDirection, ShaderUniformDataType.Vec3);
        SetVec3(locSunColor, sunColor);
        RL.SetShaderValue(Shader, locView, viewPos, ShaderUniformDataType.Vec3);
        var f = fog ?? EngineColor.Clear;
        RL.SetShaderValue(Shader, locFogColor, new Vector4(f.R, f.G, f.B, fog is null ? 0f : 1f), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, locFogDensity, fogDensity, ShaderUniformDataType.Float);
    }

    private Vector4 lastTex = new(float.NaN);
    private float lastUnlit = float.NaN;
    private Vector3 lastEmission = new(float.NaN);

    /// <summary>Sets what a material adds beyond its colour and texture; unchanged values are not sent again.</summary>
    public void SetMaterial(Vector2 offset, Vector2 scale, bool unlit, EngineColor emission)
    {
        var tex = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        if (tex != lastTex) { lastTex = tex; RL.SetShaderValue(Shader, locTex, tex, ShaderUniformDataType.Vec4); }
        float u = unlit ? 1f : 0f;
        if (u != lastUnlit) { lastUnlit = u; RL.SetShaderValue(Shader, locUnlit, u, ShaderUniformDataType.Float); }
        var e = new Vector3(emission.R, emission.G, emission.B) * emission.A;
        if (e != lastEmission) { lastEmission = e; RL.SetShaderValue(Shader, locEmission, e, ShaderUniformDataType.Vec3); }
    }

    private void SetVec3(int loc, EngineColor c) => RL.SetShaderValue(Shader, loc, new Vector3(c.R, c.G, c.B), ShaderUniformDataType.Vec3);
}
