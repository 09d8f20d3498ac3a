using System.Collections;

namespace BF.wThread;

/// <summary>The framework's routine scheduler.</summary>
/// <remarks>
/// A routine yields an <see cref="IYield"/> to wait for it, another routine to run that one first, and anything else to wait
/// for the next update. An error is logged and ends the routine that raised it; the one it was nested in goes on.
/// </remarks>
public class Coroutine : ICoroutine
{
    private readonly PassList<CoroutineData> CoroutineList;

    public Coroutine() => CoroutineList = new(Run);

    public IC? BeginCoroutine(IEnumerator routine)
    {
        var record = new CoroutineData(routine);
        if (Run(record))
            CoroutineList.Add(record);
        return record.IsAlive ? record : null;
    }

    /// <summary>Runs each routine that waits for this update up to its next wait.</summary>
    public void Update() => CoroutineList.RunPass();

    public void Release() => CoroutineList.Clear();

    /// <summary>Steps until the routine waits or ends. True when it waits for the next update.</summary>
    private bool Run(CoroutineData record)
    {
        try
        {
            while (record.IsAlive)
            {
                var state = RunOnce(record);
                if (record.isCannel || state == CoroutineState.Suspend)
                    return false;
                if (state == CoroutineState.Next)
                    return true;
                if (state == CoroutineState.End)
                    record.CurrentEnd();
            }
        }
        catch (Exception error)
        {
            // What was yielded has failed, and so would never resume the routine.
            Log.Exception(error);
            record.End();
        }

        return false;
    }

    private CoroutineState RunOnce(CoroutineData record)
    {
        var routine = record.current;
        if (!Utility.SafeMoveNext(routine))
            return CoroutineState.End;

        switch (routine.Current)
        {
            case IYield wait:
                wait.OnYield(ResumeAction(record));
                return CoroutineState.Suspend;
            case IEnumerator child:
                record.AddNew(child);
                return CoroutineState.Child;
            default:
                return CoroutineState.Next;
        }
    }

    // A method of its own, so that only a suspension pays for the closure.
    private Action ResumeAction(CoroutineData record) => () =>
    {
        if (record.IsAlive)
            CoroutineList.Add(record);
    };
}
