/*
 * Carries the arguments of a deferred fire from the call that queues it to its delivery. The queue
 * pairs each key with a holder for no, one or two values, and the flush has that holder call the
 * matching overload, then recycles it. A fire replaced while waiting is recycled undelivered.
 */
namespace BF;

public partial class EventSet
{
    /// <summary>The pooled arguments of a deferred fire.</summary>
    public interface IParam
    {
        void fireEvent(Ev.EventSet<ulong> es, ulong key);

        /// <summary>
        /// Ends the holder's use for this fire; a pooled one may serve another fire afterwards, so
        /// it must be called only once.
        /// </summary>
        void Recycle();
    }

    /// <summary>One deferred fire; blank, with no arguments object, once it is delivered or replaced.</summary>
    public struct Data
    {
        public ulong key;
        /// <summary>
        /// Null marks a blank entry, because the blank key, 0, is also a possible real key.
        /// </summary>
        public IParam? param;
    }

    private sealed class EmptyParam : IParam
    {
        public static readonly EmptyParam Value = new();

        public void fireEvent(Ev.EventSet<ulong> es, ulong key) => es.fireEvent(key);

        /// <summary>
        /// Nothing to give back: the one instance is stateless and shared.
        /// </summary>
        public void Recycle()
        {
        }
    }

    private sealed class Param1 : IParam, IFree
    {
        private object? p1;

        public static Param1 Get(object? p1)
        {
            var param = Buff<Param1>.Get();
            param.p1 = p1;
            return param;
        }

        public void fireEvent(Ev.EventSet<ulong> es, ulong key) => es.fireEvent(key, p1);

        public void Recycle() => Buff<Param1>.Free(this);

        public void Free() => p1 = null;
    }

    private sealed class Param2 : IParam, IFree
    {
        private object? p1;
        private object? p2;

        public static Param2 Get(object? p1, object? p2)
        {
            var param = Buff<Param2>.Get();
            (param.p1, param.p2) = (p1, p2);
            return param;
        }

        public void fireEvent(Ev.EventSet<ulong> es, ulong key) => es.fireEvent(key, p1, p2);

        public void Recycle() => Buff<Param2>.Free(this);

        /// <summary>
        /// Drops both references, so that a pooled holder keeps no argument alive.
        /// </summary>
        public void Free() => p1 = p2 = null;
    }
}
