/*
 * Binds the OpenGL functions and constants that the drawing code calls directly, beside rlgl. The
 * calls act on whichever context is current on the calling thread, and the uniform setters on the
 * program in use. Rlgl does not see them, so geometry still waiting in its batch has to be flushed
 * first where the drawing order matters. UniformMatrix is the one helper with logic of its own;
 * the rest are plain imports.
 */
using System.Runtime.InteropServices;

namespace Platform.Desktop.Gl;

/// <summary>
/// The few OpenGL entry points rlgl does not wrap the way we need: 32-bit index draws, the uniform list
/// of a program, depth function and matrix uniforms. They go through the system libGL, which dispatches
/// to the context raylib made current.
/// </summary>
internal static unsafe class GlApi
{
    private const string Lib = "libGL.so.1";

    public const uint Points = 0, Lines = 1, Triangles = 4;
    public const uint UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const uint ActiveUniforms = 0x8B86;
    public const uint DepthBufferBit = 0x100, ColorBufferBit = 0x4000;
    public const uint LessOrEqual = 0x0203;
    public const uint Texture2D = 0x0DE1, Rgba = 0x1908;
    public const int Rgba8 = 0x8058;

    /// <summary>
    /// Values that GetActiveUniform reports as a uniform's type; GpuProgram compares against
    /// TypeSampler2D to hand out texture units.
    /// </summary>
    public const uint TypeFloat = 0x1406, TypeVec2 = 0x8B50, TypeVec3 = 0x8B51, TypeVec4 = 0x8B52;
    public const uint TypeInt = 0x1404, TypeIVec2 = 0x8B53, TypeIVec3 = 0x8B54, TypeIVec4 = 0x8B55, TypeBool = 0x8B56;
    public const uint TypeMat4 = 0x8B5C, TypeSampler2D = 0x8B5E;

    /// <summary>
    /// With an element buffer bound, indices is a byte offset into that buffer rather than an
    /// address: starting at the 6th 32-bit index means 5 * 4 = 20.
    /// </summary>
    [DllImport(Lib, EntryPoint = "glDrawElements")] public static extern void DrawElements(uint mode, int count, uint type, IntPtr indices);
    [DllImport(Lib, EntryPoint = "glDrawArrays")] public static extern void DrawArrays(uint mode, int first, int count);
    [DllImport(Lib, EntryPoint = "glGetProgramiv")] public static extern void GetProgramiv(uint program, uint pname, int* value);
    /// <summary>
    /// bufSize counts the closing zero byte, while the length written back does not.
    /// </summary>
    [DllImport(Lib, EntryPoint = "glGetActiveUniform")] public static extern void GetActiveUniform(uint program, uint index, int bufSize, int* length, int* size, uint* type, byte* name);
    /// <summary>
    /// The name must end in a zero byte; the result is -1 when the program has no such active
    /// uniform.
    /// </summary>
    [DllImport(Lib, EntryPoint = "glGetUniformLocation")] public static extern int GetUniformLocation(uint program, byte* name);
    [DllImport(Lib, EntryPoint = "glUniformMatrix4fv")] public static extern void UniformMatrix4fv(int location, int count, byte transpose, float* value);
    [DllImport(Lib, EntryPoint = "glUniform1i")] public static extern void Uniform1i(int location, int v);
    [DllImport(Lib, EntryPoint = "glUniform1f")] public static extern void Uniform1f(int location, float v);
    [DllImport(Lib, EntryPoint = "glUniform2f")] public static extern void Uniform2f(int location, float x, float y);
    [DllImport(Lib, EntryPoint = "glUniform3f")] public static extern void Uniform3f(int location, float x, float y, float z);
    [DllImport(Lib, EntryPoint = "glUniform4f")] public static extern void Uniform4f(int location, float x, float y, float z, float w);
    [DllImport(Lib, EntryPoint = "glUniform2i")] public static extern void Uniform2i(int location, int x, int y);
    [DllImport(Lib, EntryPoint = "glUniform3i")] public static extern void Uniform3i(int location, int x, int y, int z);
    [DllImport(Lib, EntryPoint = "glUniform4i")] public static extern void Uniform4i(int location, int x, int y, int z, int w);
    [DllImport(Lib, EntryPoint = "glDepthFunc")] public static extern void DepthFunc(uint func);
    /// <summary>
    /// Clearing obeys the scissor rectangle but not the viewport, which is why RaylibRenderer sets
    /// a scissor around a camera's clear.
    /// </summary>
    [DllImport(Lib, EntryPoint = "glClear")] public static extern void Clear(uint mask);
    [DllImport(Lib, EntryPoint = "glClearColor")] public static extern void ClearColor(float r, float g, float b, float a);
    /// <summary>
    /// Sets the constant an input reads while its attribute array is disabled; StreamSet.Bind uses
    /// it for streams a mesh lacks.
    /// </summary>
    [DllImport(Lib, EntryPoint = "glVertexAttrib4f")] public static extern void VertexAttrib4f(uint index, float x, float y, float z, float w);
    [DllImport(Lib, EntryPoint = "glUseProgram")] public static extern void UseProgram(uint program);
    [DllImport(Lib, EntryPoint = "glBindTexture")] public static extern void BindTexture(uint target, uint texture);
    [DllImport(Lib, EntryPoint = "glTexImage2D")] public static extern void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);

    /// <summary>Uploads a row-vector (System.Numerics) matrix so that GLSL's <c>m * v</c> gives the same point.</summary>
    public static void UniformMatrix(int location, System.Numerics.Matrix4x4 m)
    {
        // A location of -1 stands for a uniform the program does not have, so callers can pass
        // GpuProgram's locations unchecked.
        if (location < 0) return;
        // Matrix4x4 stores its rows one after another and GL, told not to transpose, reads them as
        // columns. That swap turns v * M into M * v: the translation in M41 to M43 is floats 12 to
        // 14, GLSL's fourth column. Passing transpose as 1 would undo it.
        UniformMatrix4fv(location, 1, 0, (float*)&m);
    }
}
