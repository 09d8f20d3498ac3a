namespace BF;

/// <summary>Yielded by a task of the <see cref="WorkerThread"/> to go on on the main thread.</summary>
public class ForegroundTask;
