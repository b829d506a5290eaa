using Raylib_cs;
using Starwick.Content;

namespace Starwick.Desktop.Rendering;

/// <summary>
/// Our GLSL programs for the game's effect shaders, by shader name and pass. Each reads the property names the game
/// writes ("_GlowColor", "_Bloom", "_GlobalSpriteOutlinesTex" …). A shader name without a program here (the plain
/// Master sprite, the parallax layer) draws with the plain path; a program the driver refuses is logged once and
/// its commands draw plainly too (image passes then copy).
/// </summary>
public sealed class EffectPrograms : IDisposable
{
    /// <summary>raylib's vertex inputs, passed straight through; every program of ours (the fill one too) uses it.</summary>
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        // Chunky dissolve noise: one value per two texture pixels, so pixel art crumbles in pixel blocks.
        float dissolveNoise(vec2 uv)
        {
            vec2 cell = floor(uv * vec2(textureSize(texture0, 0)) / 2.0);
            return fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453);
        }
        """;

    /// <summary>A plain image copy, opaque: the window must not take the passes' alpha (a screenshot would show it).</summary>
    const string Copy = Header + """
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;

    /// <summary>Glow mask: the sprite's parts brighter than the threshold, in its colour times the glow. The vertex
    /// colour carries the glow (a quarter of its value, so intensities up to 4 fit) and the threshold in alpha.</summary>
    const string GlowReplacement = Header + """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float bright = max(texel.r, max(texel.g, texel.b));
            float weight = smoothstep(fragColor.a, fragColor.a + 0.15, bright);
            finalColor = vec4(texel.rgb * fragColor.rgb * 4.0, texel.a * weight);
        }
        """;

    /// <summary>Outline mask: the silhouette in the outline colour (the vertex colour).</summary>
    const string OutlineReplacement = Header + """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(fragColor.rgb, texel.a * fragColor.a);
        }
        """;

    /// <summary>
    /// What bloom pass 0 adds, in both of its forms: the blurred glow and the outline rims (the outline texture holds
    /// the rims only, colour premultiplied by coverage), as one premultiplied colour to lay over the image.
    /// </summary>
    const string BloomHeader = Header + """
        uniform sampler2D _Bloom;
        uniform sampler2D _GlobalSpriteOutlinesTex;
        uniform float _BloomStrength;
        uniform float _BloomIntensity;
        uniform float _OutlineStrength;
        vec4 bloomAndRims()
        {
            vec3 bloom = vec3(0.0);
            vec4 rim = vec4(0.0);
            if (_BloomStrength > 0.0) bloom = texture(_Bloom, fragTexCoord).rgb * _BloomStrength * _BloomIntensity;
            if (_OutlineStrength > 0.0) rim = texture(_GlobalSpriteOutlinesTex, fragTexCoord) * _OutlineStrength;
            return vec4(bloom * (1.0 - rim.a) + rim.rgb, rim.a);
        }
        """;

    /// <summary>Bloom pass 0: the image with the blurred glow added and the outline rims laid over it.</summary>
    const string BloomComposite = BloomHeader + """
        void main()
        {
            vec4 over = bloomAndRims();
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * (1.0 - over.a) + over.rgb, 1.0);
        }
        """;

    /// <summary>
    /// Bloom pass 0 drawn over a window that already holds the image: the same sum, left to the blend to lay over the
    /// picture (the window's content is the source the composite would read).
    /// </summary>
    const string BloomOverlay = BloomHeader + """
        void main()
        {
            finalColor = bloomAndRims();
        }
        """;

    const string BlurTemplate = Header + """
        uniform float _BlurSize;
        const float weights[5] = float[](0.227027, 0.1945946, 0.1216216, 0.054054, 0.016216);
        void main()
        {
            vec2 stepUv = DIRECTION / vec2(textureSize(texture0, 0)) * _BlurSize;
            vec4 sum = texture(texture0, fragTexCoord) * weights[0];
            for (int i = 1; i < 5; i++)
                sum += (texture(texture0, fragTexCoord + stepUv * float(i)) + texture(texture0, fragTexCoord - stepUv * float(i))) * weights[i];
            finalColor = sum;
        }
        """;

    /// <summary>The image sampled where the displacement texture sends each pixel (red and green around 0.5).</summary>
    const string Displacement = Header + """
        uniform sampler2D _GlobalDisplacementsTex;
        uniform float _Strength;
        void main()
        {
            vec4 d = texture(_GlobalDisplacementsTex, fragTexCoord);
            vec2 size = vec2(textureSize(texture0, 0));
            vec2 shift = (d.rg - 0.5) * 2.0 * _Strength * vec2(1.0, size.x / size.y);
            finalColor = vec4(texture(texture0, fragTexCoord - shift).rgb, 1.0);
        }
        """;

    /// <summary>Drifting fog: two layers of haze in the tint, with particle textures drifting through it.</summary>
    const string Fog = Header + """
        uniform sampler2D _Particles;
        uniform sampler2D _Particles2;
        uniform float _HasParticles;
        uniform float _HasParticles2;
        uniform float _ContrastFactor;
        uniform float _ColorFactor;
        uniform float _IntensityFactor;
        uniform float _ParticleFactor;
        uniform float _ParticleHSpeed;
        uniform float _ParticleVSpeed;
        uniform float _Time;
        void main()
        {
            vec2 uv = fragTexCoord;
            float haze = texture(texture0, uv + vec2(_Time * 0.012, _Time * 0.003)).a;
            haze = clamp((haze - 0.5) * _ContrastFactor + 0.5, 0.0, 1.0);
            vec3 tint = fragColor.rgb * colDiffuse.rgb;
            vec3 col = mix(vec3(0.5 + 0.5 * haze), tint, _ColorFactor);
            // A thin mist everywhere, thicker in the clouds.
            float alpha = (0.3 + 0.7 * haze) * _IntensityFactor;
            vec2 drift = vec2(_ParticleHSpeed, _ParticleVSpeed) * _Time;
            float motes = 0.0;
            if (_HasParticles > 0.5) motes += texture(_Particles, uv * 2.0 + drift).a;
            if (_HasParticles2 > 0.5) motes += texture(_Particles2, uv * 3.3 + drift * 1.7).a * 0.7;
            motes = clamp(motes * _ParticleFactor, 0.0, 1.0);
            col = mix(col, min(tint * 1.6 + 0.2, vec3(1.0)), motes);
            alpha = max(alpha, motes * 0.8);
            finalColor = vec4(col, alpha * fragColor.a);
        }
        """;

    /// <summary>Lamp light, added to the picture: the flare's own colour pulled toward the tint, its contrast and
    /// strength set per lamp.</summary>
    const string Light = Header + """
        uniform float _ContrastFactor;
        uniform float _ColorFactor;
        uniform float _IntensityFactor;
        uniform vec4 fillColor;
        uniform float fillAmount;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 tint = fragColor.rgb * colDiffuse.rgb;
            float lum = clamp((luma(texel.rgb) - 0.5) * _ContrastFactor + 0.5, 0.0, 1.0);
            vec3 col = mix(texel.rgb, tint * (0.4 + 1.2 * lum), _ColorFactor);
            col = mix(col, fillColor.rgb, fillAmount);
            // Added to what is behind it: a lamp brightens the wall instead of painting over it.
            finalColor = vec4(col, texel.a * fragColor.a * 2.2 * _IntensityFactor);
        }
        """;

    /// <summary>The dissolve's clock and noise, shared by the mask and its burning edge.</summary>
    const string DissolveHeader = Header + """
        uniform float _StartTime;
        uniform float _Duration;
        uniform float _Time;
        // How far the dissolve has run, 0 to 1: a pixel block is gone once this passes its noise.
        float dissolveProgress() { return clamp((_Time - _StartTime) / max(_Duration, 0.01), 0.0, 1.0); }
        """;

    /// <summary>The dying sprite itself: pixel blocks vanish as the dissolve runs, the blocks about to go burn.</summary>
    const string Dissolve = DissolveHeader + """
        uniform vec4 fillColor;
        uniform float fillAmount;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float t = dissolveProgress();
            float n = dissolveNoise(fragTexCoord);
            if (n < t) discard;
            vec4 tint = fragColor * colDiffuse;
            vec3 col = mix(texel.rgb * tint.rgb, fillColor.rgb, fillAmount);
            float burn = (1.0 - smoothstep(0.0, 0.1, n - t)) * step(0.001, t);
            col = mix(col, vec3(1.0, 0.55, 0.15), burn);
            finalColor = vec4(col, texel.a * tint.a);
        }
        """;

    /// <summary>The burning band of the same dissolve, drawn additively over the dying sprite.</summary>
    const string DisintegrateEdge = DissolveHeader + """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float t = dissolveProgress();
            float n = dissolveNoise(fragTexCoord);
            float band = 1.0 - smoothstep(0.0, 0.18, abs(n - t));
            vec3 hot = mix(vec3(1.0, 0.35, 0.05), vec3(1.0, 0.9, 0.5), band);
            finalColor = vec4(hot, texel.a * band * fragColor.a * (1.0 - t * 0.5));
        }
        """;

    public sealed class Program
    {
        readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public required Shader Shader;
        public required string Name;
        /// <summary>Sampler names that have a "_Has…" flag (set 1 when the texture is given).</summary>
        public string[] OptionalTextures = [];
        public bool IsValid;
        /// <summary>Drawn added to the picture whatever the material says (the material's blend is its plain look).</summary>
        public bool Additive;
        /// <summary>The same image pass drawn over its destination when that already holds the source (see the renderer).</summary>
        public Program? Overlay;

        public int Loc(string name)
        {
            if (!_locations.TryGetValue(name, out int loc))
            {
                loc = Raylib.GetShaderLocation(Shader, name);
                _locations[name] = loc;
            }
            return loc;
        }
    }

    readonly Dictionary<string, Program[]> _programs = new(StringComparer.Ordinal);

    public EffectPrograms()
    {
        CopyProgram = Add("copy", Copy)[0];
        Add(EffectShaders.GlowReplacement, GlowReplacement);
        Add(EffectShaders.OutlineReplacement, OutlineReplacement);
        var bloom = Add(EffectShaders.Bloom, BloomComposite,
            BlurTemplate.Replace("DIRECTION", "vec2(1.0, 0.0)"), BlurTemplate.Replace("DIRECTION", "vec2(0.0, 1.0)"));
        bloom[0].Overlay = Compile(EffectShaders.Bloom + " over", BloomOverlay);
        Add(EffectShaders.Displacement, Displacement);
        Add(EffectShaders.Fog, Fog)[0].OptionalTextures = ["_Particles", "_Particles2"];
        Add(EffectShaders.MasterLight, Light)[0].Additive = true;
        Add(EffectShaders.MasterDissolve, Dissolve);
        Add(EffectShaders.DisintegrateEdge, DisintegrateEdge);
    }

    Program[] Add(string name, params string[] passes)
    {
        var list = new Program[passes.Length];
        for (int i = 0; i < passes.Length; i++) list[i] = Compile(passes.Length == 1 ? name : name + " pass " + i, passes[i]);
        _programs[name] = list;
        return list;
    }

    static Program Compile(string name, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        bool ok = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!ok) Platform.Log.Warning($"The driver refused shader '{name}': it draws plainly.");
        return new Program { Shader = shader, Name = name, IsValid = ok };
    }

    /// <summary>The image copy of passes without a material (null when the driver refused it).</summary>
    public Program? CopyProgram { get; }

    /// <summary>The program of a shader's pass, or null to draw plainly.</summary>
    public Program? Get(Platform.Shader? shader, int pass = 0)
    {
        if (shader == null || !_programs.TryGetValue(shader.Name, out var passes)) return null;
        var p = passes[Math.Clamp(pass, 0, passes.Length - 1)];
        return p.IsValid ? p : null;
    }

    public void Dispose()
    {
        foreach (var passes in _programs.Values)
            foreach (var p in passes)
            {
                if (p.IsValid) Raylib.UnloadShader(p.Shader);
                if (p.Overlay is { IsValid: true } over) Raylib.UnloadShader(over.Shader);
            }
        _programs.Clear();
    }
}
