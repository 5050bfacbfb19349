namespace ValtrixKart.Engine.Raylib.Shaders;

/// <summary>The GLSL 330 programs the backend draws with.</summary>
internal static class ShaderSources
{
    /// <summary>Meshes: vertex colour times the material, flat light from one direction plus ambient, optional
    /// texture sampled from an atlas rectangle with offset and scale (repeating inside the rectangle).</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragUv = vertexTexCoord;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        uniform int textured;
        uniform vec4 textureRect;
        uniform vec4 textureTransform;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = fragColor * colDiffuse;
            if (textured != 0)
            {
                vec2 uv = fract(fragUv * textureTransform.zw + textureTransform.xy);
                surface *= texture(texture0, textureRect.xy + uv * textureRect.zw);
            }
            if (unlit == 0)
            {
                float lambert = max(0.0, -dot(normalize(fragNormal), lightDirection));
                surface.rgb = min(vec3(1.0), surface.rgb * (ambient + lightColor * lambert));
            }
            finalColor = surface;
        }
        """;

    /// <summary>Blur pass, drawn at one eighth size: each pixel averages samples along its ray to the centre.</summary>
    public const string RadialBlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 center;
        uniform float sampleDistance;
        out vec4 finalColor;
        const float offsets[10] = float[](-0.08, -0.05, -0.03, -0.02, -0.01, 0.01, 0.02, 0.03, 0.05, 0.08);
        void main()
        {
            vec2 toCenter = center - fragTexCoord;
            vec4 sum = texture(texture0, fragTexCoord);
            for (int i = 0; i < 10; i++) sum += texture(texture0, fragTexCoord + toCenter * offsets[i] * sampleDistance);
            finalColor = sum / 11.0;
        }
        """;

    /// <summary>Blend pass: the blurred picture over the sharp one, more with the distance from the centre.</summary>
    public const string RadialBlendFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D blurred;
        uniform vec2 center;
        uniform float sampleStrength;
        uniform float fade;
        out vec4 finalColor;
        void main()
        {
            vec4 sharp = texture(texture0, fragTexCoord);
            vec4 blur = texture(blurred, fragTexCoord);
            float amount = clamp(distance(fragTexCoord, center) * sampleStrength, 0.0, 1.0) * fade;
            finalColor = vec4(mix(sharp.rgb, blur.rgb, amount), 1.0);
        }
        """;

    /// <summary>The vertex stage of the two full-screen passes.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
