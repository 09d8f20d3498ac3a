using System.Collections;
using System.Diagnostics.CodeAnalysis;
using BF.wThread;

namespace BF;

/// <summary>The scheduler that is updated every frame.</summary>
public class MainCoroutine : ICoroutine
{
    private readonly Coroutine coroutine = new();

    public static MainCoroutine? Instance { get; private set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsHas => Instance is not null;

    /// <summary>The instance, for code that cannot work without one.</summary>
    internal static MainCoroutine Required => Instance ?? throw new InvalidOperationException("There is no routine scheduler.");

    /// <summary>Creates the instance unless it exists.</summary>
    [MemberNotNull(nameof(Instance))]
    public static void CreateInstance() => Instance ??= new MainCoroutine();

    /// <summary>Forgets the instance and drops its routines.</summary>
    public static void ReleaseInstance() => Instance?.Release();

    public IC? BeginCoroutine(IEnumerator routine) => coroutine.BeginCoroutine(routine);

    /// <inheritdoc cref="Coroutine.Update"/>
    public void Update() => coroutine.Update();

    /// <summary>Drops every routine without calling its end callback, and stops being the instance.</summary>
    public void Release()
    {
        coroutine.Release();
        if (Instance == this)
            Instance = null;
    }
}
