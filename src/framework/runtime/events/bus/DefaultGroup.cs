/*
 * Fits callbacks of three shapes to the three fireEvent overloads that EventArguments.DeliverTo
 * chooses from. An override with too few arguments throws, which Event.Deliver logs before the
 * next subscriber's turn.
 */
namespace BF.Ev;

/// <summary>The connections for callbacks that take no, one and two arguments.</summary>
public static class DefaultGroup
{
    public class ActionConnection : Connection<ActionConnection, Action>
    {
        public override void fireEvent() => m_action?.Invoke();

        public override void fireEvent(object? p) => fireEvent();

        public override void fireEvent(object? x, object? y) => fireEvent();
    }

    public class ActionConnection<T> : Connection<ActionConnection<T>, Action<T>>
    {
        public override void fireEvent() => throw TooFewArguments($"fireEvent<{typeof(T).Name}>");

        public override void fireEvent(object? p) => m_action?.Invoke(Cast<T>(p));

        /// <summary>
        /// Only x is cast: firing 5 and "a" at an Action of int calls it with 5, and y's type is
        /// not checked.
        /// </summary>
        public override void fireEvent(object? x, object? y) => fireEvent(x);
    }

    public class ActionConnection<T1, T2> : Connection<ActionConnection<T1, T2>, Action<T1, T2>>
    {
        /// <summary>
        /// Evaluated anew at each use, so the text is built only when an error is about to be
        /// thrown.
        /// </summary>
        private static string Form => $"fireEvent<{typeof(T1).Name}, {typeof(T2).Name}>.Subscriber";

        public override void fireEvent() => throw TooFewArguments(Form);

        public override void fireEvent(object? p) => throw TooFewArguments($"{Form}(object p)");

        public override void fireEvent(object? x, object? y) => m_action?.Invoke(Cast<T1>(x), Cast<T2>(y));
    }
}
