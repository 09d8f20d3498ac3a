using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>The device's copy of a mesh.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private int? uploadedVersion;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Describe(0, nameof(Vertex.position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(2, nameof(Vertex.uv), 2, VertexAttribPointerType.Float);
        Describe(3, nameof(Vertex.normal), 3, VertexAttribPointerType.Float);
    }

    public void Draw(Mesh mesh, int firstIndex, int indexCount)
    {
        gl.BindVertexArray(layout);
        if (uploadedVersion != mesh.Version)
        {
            var usage = uploadedVersion is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, usage);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
            uploadedVersion = mesh.Version;
        }

        var offset = (void*)(firstIndex * sizeof(int));
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, offset);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        var offset = (void*)Marshal.OffsetOf<Vertex>(field);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, normalized: true, (uint)sizeof(Vertex), offset);
    }
}
