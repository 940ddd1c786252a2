using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>The uniforms of all shaders, by their names there.</summary>
internal enum Uniform
{
    Model, ViewProjection, SunProjection, Tint, Surface, BoxSize, Opening,
    SunDirection, Sunlight, Ambient, ToViewer, FogRange, FogColor, Zenith, Clouds,
}

/// <summary>The switches with which a shader is compiled, so that a pixel pays only for what it uses.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1,
    Shadowed = 2,
    Crack = 4,
    Wipe = 8,

    /// <summary>Fog is mixed in at the corners, which leaves a pixel nothing to do.</summary>
    Plain = 16,
}

/// <summary>A pair of files from the Shaders folder, with a program for each set of features that is asked for.</summary>
internal sealed class ShaderFamily(string name) : IDisposable
{
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[32];

    public ShaderProgram Use(ShaderFeatures features = ShaderFeatures.None)
    {
        var program = _programs[(int)features] ??= new ShaderProgram(Source("vert", features), Source("frag", features));
        program.Use();
        return program;
    }

    public void Dispose() => Array.ForEach(_programs, program => program?.Dispose());

    private string Source(string stage, ShaderFeatures features)
    {
        using var file = new StreamReader(typeof(ShaderFamily).Assembly.GetManifestResourceStream($"{name}.{stage}")!);
        var switches = features.ToString().ToUpperInvariant().Split(", ").Select(feature => $"#define {feature}\n");
        return $"#version 330\n{string.Concat(switches)}{file.ReadToEnd()}";
    }
}

/// <summary>A compiled shader. It skips values that have not changed: software GL pays dearly for each.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const int ShadowMapSlot = 1;

    private readonly Shader _shader;
    private readonly int[] _locations;
    private readonly Matrix4x4[] _values;

    public ShaderProgram(string vertexSource, string fragmentSource)
    {
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new DisplayException("the graphics driver cannot compile the game's shaders");

        _locations = [.. Enum.GetNames<Uniform>().Select(uniform => Raylib.GetShaderLocation(_shader, uniform))];
        _values = new Matrix4x4[_locations.Length];
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "ShadowMap"), ShadowMapSlot, ShaderUniformDataType.Int);
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(Uniform uniform, Color color) => Set(uniform, new Vector4(color.R, color.G, color.B, color.A));

    public void Set(Uniform uniform, Vector4 value)
    {
        if (Changes(uniform, new Matrix4x4 { X = value }))
            Rlgl.SetUniform(_locations[(int)uniform], &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Set(Uniform uniform, in Matrix4x4 value)
    {
        if (Changes(uniform, value))
            Rlgl.SetUniformMatrix(_locations[(int)uniform], Matrix4x4.Transpose(value));
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private bool Changes(Uniform uniform, in Matrix4x4 value)
    {
        if (_locations[(int)uniform] < 0 || _values[(int)uniform] == value)
            return false;

        _values[(int)uniform] = value;
        return true;
    }
}
