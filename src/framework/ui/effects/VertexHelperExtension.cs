/*
 * Exposes a mesh builder's vertex data and indices for editing in place, with no write-back step.
 * Gradient reads positions and writes colours at the same index, so those two lists must stay
 * aligned.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>The builder's own lists, not copies: changing them changes the mesh.</summary>
public static class VertexHelperExtension
{
    extension(MeshBuilder mesh)
    {
        public List<Vector3> GetPositions() => mesh.Positions;

        public List<Color32> GetColors() => mesh.Colors;

        public List<Vector2> GetUv0S() => mesh.Uv0;

        public List<Vector2> GetUv1S() => mesh.Uv1;

        public List<Vector2> GetUv2S() => mesh.Uv2;

        public List<Vector2> GetUv3S() => mesh.Uv3;

        public List<Vector3> GetNormals() => mesh.Normals;

        public List<Vector4> GetTangents() => mesh.Tangents;

        public List<int> GetIndices() => mesh.Indices;
    }
}
