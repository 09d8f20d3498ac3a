using System.Reflection;
using BF;
using VARavo;
using Vendrask.Engine;
using Vendrask.Framework;
using zeph.IL;

namespace zeph;

/// <summary>Loads the logic modules and starts and releases their main type. Main thread only.</summary>
public static partial class hotMgr
{
    private const string DefaultMainType = "Orvane.START";
    private static readonly string[] DefaultModules = ["LogicCommon.dll", "Logic.dll"];

    /// <summary>A later load leaves the earlier ones in place, since hooks that they installed may still be in use.</summary>
    private static readonly List<ModuleSet> Loaded = [];

    /// <summary>Every type of the modules that were loaded last; null when there are none.</summary>
    public static List<Type>? AllTypes { get; set; }

    public static Type? MainType { get; private set; }

    /// <summary>Loads and starts the modules that the server information names, from the resource packs.</summary>
    public static void InitDefault()
    {
        var names = ABServerInfo.current.loadHotDlls is { Count: > 0 } configured ? [.. configured] : DefaultModules;
        Init([.. names.Select(TextLoad.GetStream)]);
    }

    /// <summary>Loads the modules, then calls the static "Init" of the main type if there is such a thing.</summary>
    public static void Init(List<Stream?> files)
    {
        InitHotModule(files);
        var name = ABServerInfo.current.customValues.GetValueOrDefault("hotMainType", DefaultMainType);
        MainType = Help.TryGetTypeByFullName(name, out var type) ? type : null;
        CallMainType("Init", "初始化热更类!" + name);
    }

    /// <summary>
    /// Loads the modules and registers their types in place of all earlier ones. A file that cannot be read is logged and left
    /// out; an image that cannot be loaded fails the call, which then registers nothing.
    /// </summary>
    public static void InitHotModule(List<Stream?> files)
    {
        var images = new List<byte[]>();
        for (var i = 0; i < files.Count; i++)
        {
            if (GetDllBytes(files[i]) is { } image)
                images.Add(image);
            else
                Log.Error("查找热更库失败!index:{0}", i);
        }

        var modules = new ModuleSet(images);
        Loaded.Add(modules);
        AllTypes = [.. modules.Types];
        Help.Init(AllTypes);
        ContentTypes.ModuleTypes = AllTypes;
    }

    /// <summary>Calls the main type's static "Release" and forgets the modules, even when that call fails.</summary>
    public static void ReleaseAll()
    {
        try
        {
            CallMainType("Release", "释放初始化热更类!" + MainType?.Name);
        }
        finally
        {
            Forget();
        }

        GC.Collect();
    }

    private static void CallMainType(string name, string announcement)
    {
        if (MainType?.GetMethod(name, BindingFlags.Public | BindingFlags.Static, Help.EmptyType) is not { } method)
            return;

        Log.Warning(announcement);
        method.Call(instance: null);
    }

    private static void Forget()
    {
        MainType = null;
        Help.ReleaseAll();
        ContentTypes.ModuleTypes = [];
        JsonMapper.ResetConverters();
        JsonExtension.ResetConverters();
        AllTypes?.Clear();
        AllTypes = null;
        Loaded.ForEach(modules => modules.Unload());
        Loaded.Clear();
    }
}
