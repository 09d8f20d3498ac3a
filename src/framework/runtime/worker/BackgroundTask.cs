namespace BF;

/// <summary>Yielded by a task of the <see cref="WorkerThread"/> to go on on a pool thread.</summary>
public class BackgroundTask;
