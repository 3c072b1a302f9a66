/*
 * Builds a program from two sources in its constructor, which throws with the driver's log if a
 * shader does not compile or the pair does not link. Each Set finds its uniform through Location,
 * which asks OpenGL once per name and then answers from a dictionary. The values go to the program
 * in use, so Use must come before Set.
 */
using Silk.NET.OpenGL;

namespace Varnhold.Desktop;

/// <summary>A linked pair of GLSL 3.30 shaders, with its uniforms set by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader program does not link: {gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    public int Location(string uniform)
    {
        // OpenGL answers -1 for a name that the linked program does not use. That is remembered
        // too, and setting a uniform at -1 does nothing, without an error.
        if (!_locations.TryGetValue(uniform, out var location))
            _locations[uniform] = location = _gl.GetUniformLocation(_handle, uniform);
        return location;
    }

    public void Set(string uniform, float value) => _gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector2 value) => _gl.Uniform2(Location(uniform), value);

    public void Set(string uniform, Vector3 value) => _gl.Uniform3(Location(uniform), value);

    public void Set(string uniform, Vector4 value) => _gl.Uniform4(Location(uniform), value);

    /// <summary>Sets a matrix so that the shader's <c>m * v</c> equals <c>Vector4.Transform(v, m)</c>.</summary>
    public unsafe void Set(string uniform, Matrix4x4 value) =>
        _gl.UniformMatrix4(Location(uniform), 1, false, (float*)&value);

    public void Dispose() => _gl.DeleteProgram(_handle);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        // GLSL wants the version ahead of all other code, so the sources passed in must not carry
        // a version line themselves.
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // An attached shader is just marked here and goes when the program is deleted, which is
        // why Dispose has no shaders to free.
        _gl.DeleteShader(shader);
    }
}
