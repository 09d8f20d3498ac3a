using System.Reflection;
using System.Runtime.CompilerServices;
using BF;
using VARavo;
using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests;

/// <summary>
/// Gives a test a fresh engine with its own folders and a recorded log, and puts the framework's static services back
/// afterwards.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    /// <param name="engine">An engine on other devices than the usual ones.</param>
    protected FrameworkTest(TestEngine? engine = null)
    {
        Engine = engine ?? new TestEngine();

        // Its one-time console lines would otherwise show up in whichever test comes first.
        RuntimeHelpers.RunClassConstructor(typeof(ResourcesPath).TypeHandle);
        Engine.Messages.Clear();

        Logger.Set(Logs);
        Log.Set(new LoggerInstance());
        TimeReal.Update();
    }

    protected TestEngine Engine { get; }

    /// <summary>A folder for the test's own files. The engine's data and cache folders lie below it.</summary>
    protected TempFolder Folder => Engine.Folder;

    /// <summary>What went through <see cref="Log"/> and <see cref="Logger"/>, not the engine's console.</summary>
    protected RecordedLog Logs { get; } = new();

    public virtual void Dispose()
    {
        Engine.Dispose();
        AssetManager.DestroyAll();
        TestApp.Reset();
        ResourcesPack.Release();
        StreamingAssetLoad.Release();
        Bilingual.Release();
        HttpFactory.downfile = HttpFactory.DownEngine;
        ProgramConfig.ServerVersion = null;
        Forget(typeof(ProgramConfig), "instance");
        Forget(typeof(ABServerInfo), "current_");
        SpriteHelp.GuidToSprite = null;
        TextEx.WorldSpacingByFont = null;
        SpriteAtlasAsset.Alls.Clear();
        FileOffset.Set();
        FontLoad.Release();
        Help.ReleaseAll();
        JsonMapper.ResetConverters();
        ILComponent.isQuit = false;
        Log.Set(new EmptyLogInstance());
        (Logger.Current as Logger_Thread)?.Release();
        Logger.Set(null);
    }

    private static void Forget(Type type, string field) =>
        type.GetField(field, BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
}
