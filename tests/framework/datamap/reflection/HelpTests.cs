using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class HelpTests : FrameworkTest
{
    public interface IPlain;

    [BaseType]
    public interface IMarked;

    [Fact]
    public void TheRegistryHoldsEachOrdinaryTypeOnceAndTheKeywords()
    {
        Help.Init([typeof(Profile), typeof(List<>), new { Generated = 1 }.GetType(), typeof(Profile)]);
        Assert.Equal([$"type:{typeof(Profile).FullName}类型重复注册！"], Logs.Errors);
        Logs.Clear();

        Assert.Equal(typeof(int), Help.GetType("int"));
        Assert.Null(Help.GetType("System.Int32"));
        Assert.Equal(14, Logs.Errors.Count(line => line.StartsWith("Type:")));
        Assert.Equal("type:System.Int32 not find!", Logs.Errors.Last());
    }

    [Fact]
    public void OnlyFieldsThatCanHoldDataAndWantToAreSerializable()
    {
        Assert.Equal(
            ["open", "marked", "untyped", "records", "scene", "cell", "handle", "Stored", "inherited"],
            Help.GetSerializeField(typeof(Derived)).Select(field => field.Name));
        Assert.Equal(["class:Derived field:unknown Nowhere不存在此类型!"], Logs.Errors);
    }

    [Fact]
    public void AConstructorsFailureReachesTheCallerUnwrapped() =>
        Assert.Throws<NotSupportedException>(() => Help.Create(typeof(Derived)));

    public class Base
    {
        public int inherited;
    }

    public class Derived : Base
    {
        public static int shared;

        public int open;
        public Action? callback;
        public nint pointer;
        public IPlain? plain;
        public IMarked? marked;
        public Base? unmarkedClass;
        public Base[]? unmarkedElements;
        public object? untyped;
        public Profile[]? records;
        public SceneObject? scene;
        public Vector2Int cell;
        public RefType? handle;

        [ILSerializable("Nowhere")]
        public RefType? unknown;

        [NonSerialized]
        public int transient;

        [Stored]
        protected int Stored;

        protected int hidden;

        public Derived() => throw new NotSupportedException();
    }
}
