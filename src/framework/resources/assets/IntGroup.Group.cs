using System.Diagnostics.CodeAnalysis;

namespace BF;

public partial class IntGroup
{
    /// <summary>Full asset paths by the hash of their short names.</summary>
    public class Group
    {
        private readonly Dictionary<int, string> nameToKey = [];

        /// <exception cref="ArgumentException">The hash is already filed.</exception>
        public void AddPath(int hash, string path) => nameToKey.Add(hash, path);

        public bool TryGetValue(int hash, [NotNullWhen(true)] out string? path) => nameToKey.TryGetValue(hash, out path);

        public void Clear() => nameToKey.Clear();
    }
}
