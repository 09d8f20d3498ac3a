using IL;
using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class RefTypeTests : FrameworkTest
{
    private readonly RefType handle = RefType.Create(typeof(Logic));

    [Fact]
    public void MembersAreReachedByNameEvenPrivateOnesOfABaseClass()
    {
        handle.TryInvokeMethod("secret");
        handle.SetField("secret", 4);
        handle.SetProperty("Name", "x");

        Assert.Equal(
            [4, "x", 7], [handle.GetField("secret"), handle.GetProperty("Name"), handle.InvokeMethodReturn("Add", 1, 2)]);
        Assert.Equal(6, RefType.Create(isStatic: true, typeof(Logic)).InvokeMethodReturn("Twice", [3]));
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void AMissingMemberIsLoggedExceptByTheTryForms()
    {
        var empty = RefType.Create("Nowhere");
        Logs.Clear();

        Assert.Null(empty.TryGetField("a") ?? empty.TryGetProperty("a") ?? empty.TryInvokeMethodReturn("a", 1));
        Assert.Null(empty.GetField("a") ?? empty.GetProperty("b") ?? empty.InvokeMethodReturn("c"));
        Assert.Equal(
            ["type:Nowhere field:a not find!", "type:Nowhere Property:b not find!", "type:Nowhere field:c not find!"],
            Logs.Failures);
    }

    [Fact]
    public void AFailureOfTheLogicIsLoggedUnwrappedAndTheArgumentsGoBackEmpty()
    {
        var pooled = new object?[3];
        ObjectArrayPools.SetCurrent(new ObjectArrayPools.QueuePool());
        ObjectArrayPools.Delete(pooled);

        Assert.Null(handle.TryInvokeMethodReturn("Fail", "a", "b", "c"));
        handle.TrySetProperty("Name", 1);
        handle.SetField("secret", "text");

        Assert.Equal(
            [
                "TryInvokeMethodReturn type:Logic name:Fail",
                "TrySetProperty type:Logic name:Name type:Int32 propertyType:String",
                "SetField type:Logic name:secret",
            ],
            Logs.Errors);
        Assert.StartsWith("Exception:System.InvalidOperationException: abc", Logs.Exceptions.First());
        Assert.Same(pooled, ObjectArrayPools.New(3));
        Assert.All(pooled, Assert.Null);
    }

    [Fact]
    public void ACachedCallAllocatesNothing()
    {
        ObjectArrayPools.IPool[] pools = [new ObjectArrayPools.ListPool(), new ObjectArrayPools.QueuePool()];
        Assert.All(pools, pool =>
        {
            ObjectArrayPools.SetCurrent(pool);
            Assert.Equal(0, Allocations.WhenWarm(() => handle.InvokeMethod("Rename", "a", "b")));
        });
    }

    private class Base
    {
        private int secret = 1;

        private int Add(int x, int y) => secret + x + y;
    }

    private sealed class Logic : Base
    {
        public string? Name { get; set; }

        public static int Twice(int x) => 2 * x;

        public void Rename(string? first, string second) => Name = first ?? second;

        public void Fail(string a, string b, string c) => throw new InvalidOperationException(a + b + c);
    }
}
