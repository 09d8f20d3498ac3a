namespace Vendrask.Engine;

/// <summary>Finds what an object's fields refer to among the objects of its own file.</summary>
/// <param name="root">The file's root object; for a scene, the holder of its objects.</param>
/// <param name="self">The object whose field is being read.</param>
internal sealed class ObjectScope(Transform root, Transform self)
{
    /// <summary>Follows "path" or "path:Component" to a scene object or to its component of <paramref name="type"/>.</summary>
    public EngineObject Find(JsonValue reference, Type type)
    {
        var (path, wanted) = reference.Text.Split(':', 2) is [var before, var name]
            ? (before, ContentTypes.Get(name, typeof(Component), reference))
            : (reference.Text, type);
        var target = Walk(path, reference)?.SceneObject ?? throw reference.Mistake($"There is no object \"{path}\".");
        EngineObject? found = wanted.IsAssignableFrom(typeof(SceneObject)) ? target : target.GetComponent(wanted);
        return type.IsInstanceOfType(found) ? found : throw reference.Mistake($"\"{path}\" has no {wanted.Name} that fits here.");
    }

    private Transform? Walk(string path, JsonValue reference)
    {
        var steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (path.StartsWith('/'))
            return Walk(root, steps);
        return steps is [] or ["." or "..", ..] ? Walk(self, steps) : FindNearest(steps, reference);
    }

    private Transform? Walk(Transform? from, ReadOnlySpan<string> steps)
    {
        foreach (var step in steps)
        {
            from = step switch
            {
                "." => from,
                ".." => from == root ? null : from?.Parent,
                _ => from?.Find(step),
            };
        }
        return from;
    }

    /// <summary>Searches the object's own subtree first and then ever wider ones, so that a near name hides a far one.</summary>
    private Transform? FindNearest(string[] steps, JsonValue reference)
    {
        for (var top = self; top is not null; top = top == root ? null : top.Parent)
        {
            var found = Subtree(top).Where(candidate => candidate.SceneObject.Name == steps[0])
                .Select(start => Walk(start, steps.AsSpan(1))).OfType<Transform>().ToList();
            if (found.Count > 1)
                throw reference.Mistake($"\"{reference.Text}\" fits {found.Count} objects. Write more of its path.");
            if (found is [var only])
                return only;
        }
        return null;
    }

    private static IEnumerable<Transform> Subtree(Transform top) =>
        Enumerable.Range(0, top.ChildCount).SelectMany(i => Subtree(top.GetChild(i))).Prepend(top);
}
