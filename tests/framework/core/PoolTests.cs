/*
 * Tests object pools, reference counts and the lent string builder. A pool's contents and settings
 * are static per element type, so they would reach another test using the same type. Item counts
 * its resets, which tells a returned object from a new one, and its last SubRef puts it back into
 * the pool.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class PoolTests : FrameworkTest
{
    // Pools are per type, so a type argument gives a test a pool of its own.
    private sealed class Item<TPool> : RefCount<Item<TPool>>, IFree
    {
        public int Resets { get; private set; }

        public void Free() => Resets++;
    }

    [Fact]
    public void ObjectsAreResetOnReturnAndReusedLastFirstWithoutAllocating()
    {
        var created = 0;
        Buff<Item<int>>.OnNow = _ => created++;
        var (a, b) = (Buff<Item<int>>.Get(), Buff<Item<int>>.Get());
        List<Item<int>> both = [a, b];

        Buff<Item<int>>.Free(both);

        Assert.Empty(both);
        Assert.Equal((1, 1), (a.Resets, b.Resets));
        // Takes b and puts it back, so the order for the next line is unchanged: b on top, a
        // below.
        Assert.Equal(0, Allocations.WhenWarm(() => Buff<Item<int>>.Free(Buff<Item<int>>.Get())));
        Assert.Equal((b, a, 2), (Buff<Item<int>>.Get(), Buff<Item<int>>.Get(), created));
    }

    [Fact]
    public void FreeingAVariableTwiceIsHarmlessButFreeingNullIsAnError()
    {
        var item = Buff<Item<byte>>.Get();
        Buff<Item<byte>>.Free(ref item);
        // The first call cleared the variable. Were the object returned twice, the two Get calls
        // below would hand out the same one.
        Buff<Item<byte>>.Free(ref item);

        Assert.NotSame(Buff<Item<byte>>.Get(), Buff<Item<byte>>.Get());
        Assert.Throws<NullReferenceException>(() => Buff<Item<byte>>.Free(item));
        Assert.Equal(["t == null"], Logs.Errors);
    }

    [Fact]
    public void TheLockedPoolKeepsItsStockAndNeverSharesAnObject()
    {
        var stocked = new Item<long>();
        Buff<Item<long>>.Free(stocked);
        Buff<Item<long>>.SetTheadSafePool();
        Assert.Same(stocked, Buff<Item<long>>.Get());

        Parallel.For(0, 100_000, _ =>
        {
            var item = Buff<Item<long>>.Get();
            // The count goes from 0 to 1 and back. If two threads held one object, a SubRef could
            // return false.
            item.AddRef();
            Assert.True(item.SubRef());
        });

        Buff<Item<long>>.SetNoPool();
        Buff<Item<long>>.Free(stocked);
        // The stocked object has been reset before, so zero resets means a new one.
        Assert.Equal(0, Buff<Item<long>>.Get().Resets);
    }

    [Fact]
    public void OnlyTheLastReferenceReturnsTheObject()
    {
        var item = Buff<Item<char>>.Get();
        item.AddRef();
        item.AddRef();
        item.CheckError();

        Assert.Equal((false, true), (item.SubRef(), item.SubRef()));
        Assert.Same(item, Buff<Item<char>>.Get());

        item.CheckError();
        // One SubRef too many leaves -1 and does not reset the object again.
        Assert.Equal((false, -1, 1), (item.SubRef(), item.refCount, item.Resets));
        Assert.EndsWith(" 无计数，却还被调用!", Assert.Single(Engine.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void ABuilderComesBackEmpty()
    {
        Pool.GetSB(out var first).Dispose();
        using (Pool.GetSB(out var builder))
            builder.Append("text");

        using var loan = Pool.GetSB();
        Assert.Same(first, loan.value);
        Assert.Equal(0, first.Length);
    }
}
