namespace ValtrixKart.Engine.Raylib.Shaders;

/// <summary>The GLSL 330 programs the backend draws with.</summary>
internal static class ShaderSources
{
    /// <summary>Meshes, drawn instanced: vertex colour times the material, lit per vertex from one direction plus
    /// light from the sky and the ground, faded into the fog by distance (the generated meshes give each face its own vertices, so faces shade flat), and with
    /// <c>TEXTURED</c> defined a texture sampled from an atlas rectangle with offset and scale (repeating inside
    /// the rectangle). Untextured objects draw without it: the software renderer then sets up and fetches less
    /// per triangle, and their fog is mixed in here too, so each of their pixels only takes its interpolated colour
    /// (the same colour as a mix per pixel wherever a face's corners share one). The per-object data comes as
    /// instance attributes, laid out as <c>MeshInstance</c>.</summary>
    public static string LitVertex(bool textured) => Textured(textured, """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 mvp0;
        layout(location = 5) in vec4 mvp1;
        layout(location = 6) in vec4 mvp2;
        layout(location = 7) in vec4 mvp3;
        layout(location = 8) in vec3 normal0;
        layout(location = 9) in vec3 normal1;
        layout(location = 10) in vec3 normal2;
        layout(location = 11) in vec4 tint;
        layout(location = 12) in vec4 textureRect;
        layout(location = 13) in vec4 textureTransform;
        layout(location = 14) in float unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        out vec4 fragColor;
        #ifdef TEXTURED
        uniform sampler2D texture0;
        out float fragFog;
        out vec2 fragUv;
        flat out vec4 fragRect;
        flat out vec4 fragBounds;
        #endif
        void main()
        {
            vec4 surface = vertexColor * tint;
            if (unlit < 0.5)
            {
                vec3 n = normalize(mat3(normal0, normal1, normal2) * vertexNormal);
                float lambert = max(0.0, -dot(n, lightDirection));
                // Light from the sky above and the ground below, so faces turned from the sun stay readable.
                surface.rgb *= mix(groundAmbient, skyAmbient, clamp(n.y * 0.5 + 0.5, 0.0, 1.0)) + lightColor * lambert;
            }
            gl_Position = mat4(mvp0, mvp1, mvp2, mvp3) * vec4(vertexPosition, 1.0);
            // The clip w of a perspective view is the distance in front of the eye.
            float fog = fogRange.y > fogRange.x ? clamp((gl_Position.w - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
        #ifdef TEXTURED
            fragColor = surface;
            fragFog = fog;
            // Offset and scale are affine in the uv, so they interpolate as the uv does.
            fragUv = vertexTexCoord * textureTransform.zw + textureTransform.xy;
            fragRect = textureRect;
            // Half a texel in from the sprite's edges: a tiled sprite never blends in its neighbour in the atlas.
            vec2 inset = 0.5 / max(vec2(1.0), vec2(textureSize(texture0, 0)) * abs(textureRect.zw));
            fragBounds = vec4(inset, 1.0 - inset);
        #else
            fragColor = vec4(mix(min(vec3(1.0), surface.rgb), fogColor, fog), surface.a);
        #endif
        }
        """);

    /// <summary>The light was applied per vertex; the texture multiplies in before the clamp, as one product.</summary>
    public static string LitFragment(bool textured) => Textured(textured, """
        in vec4 fragColor;
        out vec4 finalColor;
        #ifdef TEXTURED
        in float fragFog;
        in vec2 fragUv;
        flat in vec4 fragRect;
        flat in vec4 fragBounds;
        uniform vec3 fogColor;
        uniform sampler2D texture0;
        void main()
        {
            vec2 uv = clamp(fract(fragUv), fragBounds.xy, fragBounds.zw);
            vec4 surface = fragColor * texture(texture0, fragRect.xy + uv * fragRect.zw);
            finalColor = vec4(mix(min(vec3(1.0), surface.rgb), fogColor, fragFog), surface.a);
        }
        #else
        void main() { finalColor = fragColor; }
        #endif
        """);

    /// <summary>Blur pass, drawn at one eighth size: each pixel averages samples along its ray to the centre, and
    /// its alpha is how much of the blur shows there (rising with the distance from the centre), its colour already
    /// weighted by it, so the passes that lay it over the sharp picture add it to what of the picture stays. The
    /// samples lie less than a texel of the copy apart, so neighbours are taken in pairs, each pair as one sample
    /// between them weighted twice.</summary>
    public const string RadialBlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 center;
        uniform float sampleDistance;
        uniform float sampleStrength;
        uniform float fade;
        out vec4 finalColor;
        void main()
        {
            vec2 step = (center - fragTexCoord) * sampleDistance;
            // Offsets -0.08 -0.05 -0.03 -0.02 -0.01 0 0.01 0.02 0.03 0.05 0.08, the three middle ones as one.
            vec3 sum = 3.0 * texture(texture0, fragTexCoord).rgb
                + 2.0 * (texture(texture0, fragTexCoord - step * 0.065).rgb + texture(texture0, fragTexCoord - step * 0.025).rgb
                    + texture(texture0, fragTexCoord + step * 0.025).rgb + texture(texture0, fragTexCoord + step * 0.065).rgb);
            float amount = clamp(distance(fragTexCoord, center) * sampleStrength, 0.0, 1.0) * fade;
            finalColor = vec4(sum / 11.0 * amount, amount);
        }
        """;

    /// <summary>Blend pass: the blurred picture over the sharp one, as much as the blur's alpha says.</summary>
    public const string RadialBlendFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D blurred;
        out vec4 finalColor;
        void main()
        {
            vec4 blur = texture(blurred, fragTexCoord);
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * (1.0 - blur.a) + blur.rgb, 1.0);
        }
        """;

    /// <summary>A texture as it is, without raylib's tint: a shader that only samples is one the software renderer
    /// runs span by span, twice as fast as the tinted one.</summary>
    public const string ScreenCopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>Motion blur in one pass: each pixel averages samples on its way to the centre, spread over
    /// <c>strength</c> of that way; a pixel at the centre stays sharp.</summary>
    public const string MotionBlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float iterations;
        uniform float strength;
        uniform vec2 center;
        uniform vec4 resolution;
        out vec4 finalColor;
        void main()
        {
            vec2 toCenter = center - fragTexCoord;
            int n = int(clamp(iterations, 1.0, 32.0));
            vec4 sum = vec4(0.0);
            for (int i = 0; i < n; i++) sum += texture(texture0, fragTexCoord + toCenter * strength * (float(i) / float(n)));
            finalColor = vec4((sum / float(n)).rgb, 1.0);
        }
        """;

    /// <summary>Edge smoothing in one pass (the well-known fast approximate scheme): where the brightness of the
    /// neighbours changes, the pixel is blended along the edge's direction; flat areas stay as they are.</summary>
    public const string FxaaFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        void main()
        {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 nw = texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb;
            float lm = dot(m, toLuma), lnw = dot(nw, toLuma), lne = dot(ne, toLuma), lsw = dot(sw, toLuma), lse = dot(se, toLuma);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (lmax - lmin < max(0.04, lmax * 0.12)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = dot(b, toLuma);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    /// <summary>A text's outline from the font's outline field: the field gives each pixel's distance from the
    /// glyph in atlas pixels, the uv's slope turns it into window pixels, and the edge is smoothed over one.</summary>
    public const string OutlineFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float outlineWidth;
        uniform float fieldRange;
        uniform float textureWidth;
        out vec4 finalColor;
        void main()
        {
            float distance = (1.0 - texture(texture0, fragTexCoord).r) * fieldRange;
            float atlasPerPixel = max(1e-4, abs(dFdx(fragTexCoord.x)) * textureWidth);
            float alpha = clamp(outlineWidth - distance / atlasPerPixel + 0.5, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha);
        }
        """;

    /// <summary>The sky, drawn after the opaque meshes: its corners come in the view's own -1..1 frame and lie on the
    /// far plane, so the depth test lets it fill only the pixels no mesh covered.</summary>
    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>The sky's colour as its corners give it, untextured.</summary>
    public const string SkyFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>A particle over a picture drawn smaller than the window (raylib's textured colour), left out where
    /// that picture's depth, looked up at the matching pixel, holds something nearer. <c>depthFrame</c>: the view's
    /// window origin in GL pixels (xy) and the picture's pixels per window pixel (zw).</summary>
    public const string OverlayParticleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D sceneDepth;
        uniform vec4 depthFrame;
        out vec4 finalColor;
        void main()
        {
            float scene = texelFetch(sceneDepth, ivec2((gl_FragCoord.xy - depthFrame.xy) * depthFrame.zw), 0).r;
            if (gl_FragCoord.z > scene) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    /// <summary>The vertex stage of the full-screen passes and the outline, at raylib's attribute locations.</summary>
    public const string ScreenVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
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

    private static string Textured(bool textured, string body) =>
        (textured ? "#version 330\n#define TEXTURED\n" : "#version 330\n") + body;
}
