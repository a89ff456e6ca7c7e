using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// A fragment shader that only reads the texture, for pictures copied texel for texel: software GL
/// runs it much cheaper than the default one, which also multiplies by two colours. Made on first
/// use (it needs the window); where it cannot be compiled the default shader draws instead.
/// </summary>
sealed class CopyShader : IDisposable
{
    const string Source = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    Shader shader;
    bool tried, valid;

    public void Begin()
    {
        if (!tried)
        {
            tried = true;
            shader = Raylib.LoadShaderFromMemory(null, Source);
            valid = Raylib.IsShaderValid(shader);
        }
        if (valid) Raylib.BeginShaderMode(shader);
    }

    public void End()
    {
        if (valid) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (valid) Raylib.UnloadShader(shader);
        valid = false;
    }
}
