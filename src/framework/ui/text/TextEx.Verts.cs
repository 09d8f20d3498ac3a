using System.Runtime.InteropServices;
using Vendrask.Engine.UI;

namespace BF;

public partial class TextEx
{
    /// <summary>A run of quads on one line.</summary>
    public class LineInfo : IFree
    {
        public int startCharIdx;
        public int count;

        public void Free() => startCharIdx = count = 0;
    }

    /// <summary>The quads of a text's visible glyphs, sorted into lines by their heights.</summary>
    public class Verts
    {
        // Pixels by which a glyph may miss the foot of its line.
        private const float LineTolerance = 5;

        public readonly List<LineInfo> lineInfos = [];

        /// <summary>
        /// Four to a glyph: top left, top right, bottom right, bottom left. Only the first <see cref="count"/> are valid.
        /// </summary>
        public GraphicVertex[] verts = [];

        public int count;

        /// <summary>The most quads that any line has.</summary>
        internal int LongestLine
        {
            get
            {
                var longest = 0;
                foreach (var line in lineInfos)
                    longest = Math.Max(longest, line.count);
                return longest;
            }
        }

        /// <summary>Takes a generator's vertices, without the empty quads of spaces.</summary>
        public void Set(List<GraphicVertex> generated)
        {
            if (verts.Length < generated.Count)
                verts = new GraphicVertex[generated.Capacity];

            count = 0;
            for (var rest = CollectionsMarshal.AsSpan(generated); rest.Length >= 4; rest = rest[4..])
            {
                if (rest[0].position.x == rest[2].position.x)
                    continue;

                rest[..4].CopyTo(verts.AsSpan(count));
                count += 4;
            }

            FindLines();
        }

        /// <summary>Moves each line's quads apart, with <paramref name="leftShare"/> of its growth going to the left.</summary>
        internal void Spread(float spacing, float leftShare)
        {
            foreach (var line in lineInfos)
            {
                var vertices = verts.AsSpan(line.startCharIdx * 4, line.count * 4);
                for (var i = 0; i < vertices.Length; i++)
                    vertices[i].position.x += spacing * (i / 4 - (line.count - 1) * leftShare);
            }
        }

        private void FindLines()
        {
            Buff<LineInfo>.Free(lineInfos);
            var foot = 0f;
            for (var quad = 0; quad < count / 4; quad++)
            {
                var (top, bottom) = (verts[quad * 4].position.y, verts[quad * 4 + 2].position.y);
                if (quad == 0 || (top - foot <= LineTolerance && foot - bottom >= LineTolerance))
                {
                    lineInfos.Add(Buff<LineInfo>.Get());
                    lineInfos[^1].startCharIdx = quad;
                    foot = bottom;
                }

                lineInfos[^1].count++;
            }
        }
    }
}
