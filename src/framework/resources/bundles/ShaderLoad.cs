using Vendrask.Engine;

namespace BF;

/// <summary>The content's shaders by name. They stay loaded until a restart.</summary>
public static class ShaderLoad
{
    private const string BundleName = "allshader.ab";

    private static readonly Dictionary<string, Shader?> Shaders = [];

    /// <summary>Calls back also when the shader bundle is missing.</summary>
    public static void LoadAllShader(Action? onEnd)
    {
        LogStep("begin load shader!");
        if (ABManager.GetOrLoad(BundleName, Collect) is { } loaded)
            Collect(loaded);

        void Collect(ABManager.Asset record)
        {
            if (record.assetBundle is null)
                Log.Error($"{BundleName} could not be loaded.");
            foreach (var shader in record.assetBundle?.LoadAll<Shader>() ?? [])
                Shaders[shader.Name] = shader;

            LogStep("end load shader!");
            onEnd?.Invoke();
        }
    }

    /// <summary>A shader of the content, or else of the engine. The answer is remembered, even when it is none.</summary>
    public static Shader? Find(string name)
    {
        if (!Shaders.TryGetValue(name, out var shader) || shader is { IsDestroyed: true })
            Shaders[name] = shader = Shader.Find(name);
        return shader;
    }

    private static void LogStep(string step)
    {
        if (ABServerInfo.current.show_log)
            ABServerInfo.DebugLog(step);
    }
}
