using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// A fragment shader with less in it than the default one, which multiplies every texel by a
/// uniform colour that is always white here and by the vertex colour. Software GL runs the shader
/// for every pixel, so each operation left out pays. Made on first use (it needs the window); where
/// it cannot be compiled, the default shader draws the same pixels instead.
/// </summary>
sealed class LeanShader : IDisposable
{
    /// <summary>The texel as it is: for pictures copied texel for texel.</summary>
    public const string Copy = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    /// <summary>The texel times the vertex colour: sprites, fills and text.</summary>
    public const string Tinted = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    readonly string source;
    Shader shader;
    bool tried, valid;

    public LeanShader(string source) => this.source = source;

    /// <summary>Draws what follows with this shader, or with the default one without it (switching flushes the batch).</summary>
    public void Begin()
    {
        if (!tried)
        {
            tried = true;
            shader = Raylib.LoadShaderFromMemory(null, source);
            valid = Raylib.IsShaderValid(shader);
        }
        if (valid) Raylib.BeginShaderMode(shader);
        else Raylib.EndShaderMode();
    }

    /// <summary>Back to the default shader.</summary>
    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (valid) Raylib.UnloadShader(shader);
        valid = false;
    }
}
